using System;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>The hub of breakable objects: requests to prepare an object's fragments and to shatter it.</summary>
public sealed class DestructionObjectFeature : Component
{
    public event Action<DestructionObjectShatterData>? OnShatterObject;
    public event Action<DestructionObjectRef>? OnSetupDestructionShatteredParts;

    public void ShatterObject(DestructionObjectShatterData data) => OnShatterObject.SafeInvoke(data);

    public void SetupDestructionObjectShatteredParts(DestructionObjectRef destructionObject) =>
        OnSetupDestructionShatteredParts.SafeInvoke(destructionObject);
}
