/*
 * Calls Init on two lists of features through InitableList, one list in Awake and the other in
 * Start, so a feature that throws does not stop those after it.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>Starts the game scene's features.</summary>
[CreationOrder(-10)]
public sealed class GameEntryPoint : Component
{
    public List<Initable> initablesOnAwake = new();
    public List<Initable> initablesOnStart = new();

    protected override void Awake() => InitableList.InitAll(initablesOnAwake, nameof(initablesOnAwake));

    protected override void Start() => InitableList.InitAll(initablesOnStart, nameof(initablesOnStart));
}
