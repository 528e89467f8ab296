using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Animation;

/// <summary>Steps the fake parts after the physics-step callbacks, as the physics system would.</summary>
internal sealed class FakePhysics(IEnumerable<FakePart> parts) : IEngineSystem
{
    public void FixedStep(float deltaTime)
    {
        foreach (var part in parts) part.Step(deltaTime);
    }
}
