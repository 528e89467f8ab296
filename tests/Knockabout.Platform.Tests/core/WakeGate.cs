using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

/// <summary>A system that lets components wake only while open, and notes each one it was asked about.</summary>
internal sealed class WakeGate : IEngineSystem
{
    public bool Open;
    public List<string> Asked = new();

    public bool BeforeAwake(Component component)
    {
        Asked.Add(component.SceneObject.Name);
        return Open;
    }
}
