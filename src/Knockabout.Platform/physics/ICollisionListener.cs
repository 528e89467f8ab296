namespace Knockabout.Platform.Physics;

/// <summary>
/// Implemented by components that want to hear about solid contacts. Called after the physics step on the main
/// thread, for colliders on the component's object and for every collider of a rigid body on its object.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
