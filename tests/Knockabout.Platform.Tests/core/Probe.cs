using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

/// <summary>A component that writes every lifecycle step it receives into a shared journal.</summary>
internal class Probe : Component
{
    public List<string> Journal = new();
    public string Label = "";

    protected override void Awake() => Journal.Add(Label + ".Awake");
    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");
    protected override void Start() => Journal.Add(Label + ".Start");
    protected override void Update() => Journal.Add(Label + ".Update");
    protected override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");
    protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");
    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");
    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}

[CreationOrder(-50)]
internal sealed class EarlyProbe : Probe { }

[CreationOrder(50)]
internal sealed class LateProbe : Probe { }

/// <summary>A system that journals its hooks.</summary>
internal sealed class ProbeSystem(List<string> journal) : IEngineSystem
{
    public void FixedStep(float deltaTime) => journal.Add("System.FixedStep");
    public void Frame() => journal.Add("System.Frame");
    public void Animate() => journal.Add("System.Animate");
    public void LateFrame() => journal.Add("System.LateFrame");
    public void EndFrame() => journal.Add("System.EndFrame");
}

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
