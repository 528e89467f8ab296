namespace Knockabout.Platform.Physics.Jitter;

/// <summary>A solid shape entering (or leaving) a trigger shape during the last step.</summary>
internal readonly record struct TriggerEvent(bool Entered, SimShape Trigger, SimShape Other);
