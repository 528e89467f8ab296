using Knockabout.Frame;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// Hands the game scene's parts to the level hub. The hub lives once in the loader context (the save store
/// reads it while it starts), while cameras, lights and views belong to the game scene: the scene binds its
/// one record when it starts, which also starts the scene's play afresh, and takes it back when it goes.
/// </summary>
[CreationOrder(-5)]
public sealed class LevelsSceneBinding : Component
{
    public LevelsSceneRefs refs = new();

    [SimpleInject] private LevelsFeature levels = null!;

    protected override void Awake() => levels.Bind(refs);

    protected override void OnDestroy() => levels.Unbind(refs);
}
