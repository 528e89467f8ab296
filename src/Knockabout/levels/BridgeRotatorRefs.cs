using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// A river bridge: a part that slides to and fro along its local x axis once the battle has begun, and a
/// part that spins about its local x axis all the time. Each is a kinematic body, so what stands on or meets
/// them feels their speed.
/// </summary>
public sealed class BridgeRotatorRefs : Component
{
    public Transform? toMove;
    public Transform? toRotate;
}
