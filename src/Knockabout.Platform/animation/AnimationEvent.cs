namespace Knockabout.Platform.Animation;

/// <summary>A named moment of a clip (a footstep, the instant a punch lands), raised by the animator that plays it.</summary>
public readonly record struct AnimationEvent(float Time, string Name, string ClipName = "");
