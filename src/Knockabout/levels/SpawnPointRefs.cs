using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>Where a fighter is placed, and how the fighter spawned there behaves.</summary>
public sealed class SpawnPointRefs : Component
{
    public EnumSpawnPointType type;
    public bool inTeam;
    public int teamId;
    public bool teamAfterHit;
    public bool dontMoveAndAttack;
    public bool dontMoveBeforeHit;
    public string skinId = "";
    public bool mortalCombatRoundSpawn;

    /// <summary>The marker figure that shows the point while authoring; hidden when the arena is built.</summary>
    public SceneObject? toDisableAtLevelSpawned;
}
