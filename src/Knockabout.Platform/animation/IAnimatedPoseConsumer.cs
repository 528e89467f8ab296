namespace Knockabout.Platform.Animation;

/// <summary>Something that works on the animated pose once every animator of the frame has been evaluated.</summary>
public interface IAnimatedPoseConsumer
{
    void AfterAnimation(float deltaTime);
}
