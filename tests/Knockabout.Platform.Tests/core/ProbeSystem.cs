/*
 * Appends a fixed name to the caller's list from each engine hook, so a test that shares the list
 * can read the order in which the hooks ran.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

/// <summary>A system that journals its hooks.</summary>
internal sealed class ProbeSystem(List<string> journal) : IEngineSystem
{
    public void FixedStep(float deltaTime) => journal.Add("System.FixedStep");
    public void Frame() => journal.Add("System.Frame");
    public void Animate() => journal.Add("System.Animate");
    public void LateFrame() => journal.Add("System.LateFrame");
    public void EndFrame() => journal.Add("System.EndFrame");
}
