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
