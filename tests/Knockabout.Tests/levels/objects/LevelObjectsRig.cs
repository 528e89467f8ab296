using System;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Frame.UI;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels.Objects;

/// <summary>
/// The level and fighter hubs with the level objects logic: fighters with free-floating body parts, and balls
/// and props that float where they are put, so a test decides every contact itself.
/// </summary>
internal sealed class LevelObjectsRig
{
    public readonly FightLogicRig<LevelObjectsLogic> Fight = new();

    public Engine Engine => Fight.Engine;
    public LevelObjectsLogic Logic => Fight.Logic;
    public CharactersFeature Characters => Fight.Characters;
    public LevelsFeature Levels => Fight.Levels;

    public CharacterRefs Fighter(Vector3 position, EnumCharacterState state = EnumCharacterState.None, float yawDegrees = 0)
    {
        var fighter = Fight.Fighter(position);
        fighter.state = state;
        fighter.mainBody!.Transform.Rotation = MathUtil.Euler(0, yawDegrees, 0);
        return fighter;
    }

    /// <summary>A body part with a free body (no gravity) at the fighter's place, raised by <paramref name="height"/>.</summary>
    public RagdollPartRefs Part(CharacterRefs fighter, float height = 1f)
    {
        var part = Fight.Part(fighter, EnumBodyPart.Chest);
        using (Engine.BeginBuild())
        {
            part.Transform.Position = fighter.mainBody!.Position + new Vector3(0, height, 0);
            part.body = part.SceneObject.AddComponent<Rigidbody>();
            part.body.UseGravity = false;
        }
        return part;
    }

    public LevelObjectRefs Ball(EnumLevelObjectType type, Vector3 position, EnumActivateType activation = EnumActivateType.None)
    {
        using (Engine.BeginBuild())
        {
            var ball = Engine.CreateObject(type.ToString());
            ball.Transform.Position = position;
            ball.Layer = FighterLayers.Ball;
            ball.AddComponent<SphereCollider>();
            var body = ball.AddComponent<Rigidbody>();
            body.UseGravity = false;
            var refs = ball.AddComponent<LevelObjectRefs>();
            refs.type = type;
            refs.activatedType = activation;
            refs.body = body;
            return refs;
        }
    }

    /// <summary>
    /// Sets an arena built by <paramref name="build"/> as the arena builder would (its spawn points and level
    /// objects listed), in the given level state, with the game's ball templates and the death zone at the given
    /// height (far below, unless a test wants balls to fall out).
    /// </summary>
    public LevelRefs Arena(EnumLevelState state, Action<SceneObject>? build = null, float deathPlaneY = -100f)
    {
        Levels.settings.beachBallPrefab ??= ArenaObjectTemplates.BeachBall;
        Levels.settings.soccerBallPrefab ??= ArenaObjectTemplates.SoccerBall;
        Levels.settings.fallGuysBallPrefab ??= ArenaObjectTemplates.FallGuysBall;
        Levels.settings.collisionWithPropsVFXPrefab ??= ArenaObjectTemplates.PropsPuff;
        LevelRefs level;
        using (Engine.BeginBuild())
        {
            Levels.SceneRefs.deathZone ??= Engine.CreateObject("Death Zone").AddComponent<CollisionCatcher>();
            Levels.SceneRefs.deathZone.Transform.Position = new Vector3(0, deathPlaneY, 0);
            var root = Engine.CreateObject("Arena");
            level = root.AddComponent<LevelRefs>();
            build?.Invoke(root);
        }
        level.spawnPoints = level.GetComponentsInChildren<SpawnPointRefs>().ToArray();
        level.levelObjects.AddRange(level.GetComponentsInChildren<IArenaObject>());
        Levels.state = state;
        Levels.SetLevel(level);
        return level;
    }

    public static SpawnPointRefs BallPoint(SceneObject parent, Vector3 position)
    {
        var point = parent.Engine.CreateObject("Ball Spawn", parent);
        point.Transform.Position = position;
        var refs = point.AddComponent<SpawnPointRefs>();
        refs.type = EnumSpawnPointType.Ball;
        return refs;
    }

    /// <summary>Runs game time forward, frame by frame.</summary>
    public void Run(float seconds) => Fight.Host.RunSeconds(seconds);
}
