namespace Knockabout.Platform.Physics;

/// <summary>
/// Implemented by components that want to hear about triggers: both the trigger's side and the side of the
/// collider that entered hear it, each with the other collider.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
