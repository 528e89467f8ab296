/*
 * Tests how level objects break: which contacts count, how the pieces fly, and how they move
 * between use and a pool. The rule tests call static methods on plain values and the fragment test
 * builds a bare engine, while the crate tests boot a BattleRig on the meadow arena and the lobby
 * test boots a game without a battle. In the crate tests order matters: the crate is first cut
 * into pieces over some frames, and only when IsPrepared holds does a shatter raise
 * OnShatterObject. The pieces then wait in a shrink list until they return to the pool.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class BreakableObjectTests
{
    /// <summary>
    /// The part's flag matters only while striking: Attacking gives TowardObject with an active
    /// part and None without one. KnockedOut and Dead give FighterVelocity even though the part is
    /// inactive.
    /// </summary>
    [Theory]
    [InlineData(EnumCharacterState.None, true, DestructionObjectsLogic.ContactOutcome.None)]
    [InlineData(EnumCharacterState.StandingUp, true, DestructionObjectsLogic.ContactOutcome.None)]
    [InlineData(EnumCharacterState.Attacking, true, DestructionObjectsLogic.ContactOutcome.TowardObject)]
    [InlineData(EnumCharacterState.Attacking, false, DestructionObjectsLogic.ContactOutcome.None)]
    [InlineData(EnumCharacterState.SupperAttack, true, DestructionObjectsLogic.ContactOutcome.TowardObject)]
    [InlineData(EnumCharacterState.SupperAttack, false, DestructionObjectsLogic.ContactOutcome.None)]
    [InlineData(EnumCharacterState.KnockedOut, false, DestructionObjectsLogic.ContactOutcome.FighterVelocity)]
    [InlineData(EnumCharacterState.Dead, false, DestructionObjectsLogic.ContactOutcome.FighterVelocity)]
    public void A_contact_breaks_by_state_and_part(EnumCharacterState state, bool attackingPart, DestructionObjectsLogic.ContactOutcome expected)
    {
        var engine = new Engine();
        var part = engine.CreateObject("Hand").AddComponent<RagdollPartRefs>();
        part.acitve = attackingPart;
        Assert.Equal(expected, DestructionObjectsLogic.ContactRule(state, part));
        // A touching object that is no body part (a fighter's walking capsule) breaks only by a fall or a knock-out.
        var withoutPart = DestructionObjectsLogic.ContactRule(state, null);
        // Derives the answer without a part from the row's own: FighterVelocity stays, everything
        // else becomes None. Attacking with an active part, for example, gives TowardObject above
        // but None here.
        Assert.Equal(expected == DestructionObjectsLogic.ContactOutcome.FighterVelocity ? expected : DestructionObjectsLogic.ContactOutcome.None, withoutPart);
    }

    [Fact]
    public void Fragments_thrown_from_the_centre_fly_outward_at_one_speed()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        // Without gravity the speed after a step comes from the throw alone, so it can be compared
        // with 3 directly.
        PhysicsWorld.Of(engine).Gravity = Vector3.Zero;
        var obj = engine.CreateObject("Crate").AddComponent<DestructionObjectRef>();
        obj.velocityFromCenterPoint = true;
        Vector3[] offsets = [new(0.3f, 0, 0), new(0, 0.1f, 0.4f), new(-0.2f, -0.2f, 0.1f)];
        foreach (var offset in offsets)
        {
            var piece = engine.CreateObject("Piece", obj.SceneObject);
            piece.Transform.LocalPosition = offset;
            piece.AddComponent<SphereCollider>();
            var part = piece.AddComponent<ShatteredPartRefs>();
            part.body = piece.AddComponent<Rigidbody>();
            // The pieces start kinematic so that the throw has to release them, which is asserted
            // below.
            part.body.IsKinematic = true;
            obj.shatteredParts.Add(part);
        }
        host.Step();

        // Only the length of (0, 0, 3) counts here. With velocityFromCenterPoint set, the piece at
        // (0.3, 0, 0) leaves along +X at speed 3, not along +Z.
        DestructionObjectsLogic.AddPartsVelocity(obj, new Vector3(0, 0, 3), new System.Random(1));
        host.Step();

        foreach (var part in obj.shatteredParts)
        {
            Assert.False(part.body!.IsKinematic);
            Assert.Equal(3f, part.body.Velocity.Length(), 0.05f);
            // The piece has already moved, but flying outward keeps it on the same ray from the
            // centre, so its present position still gives the direction. A dot product above 0.99
            // allows about 8 degrees of error.
            var outward = Vector3.Normalize(part.Transform.LocalPosition);
            Assert.True(Vector3.Dot(Vector3.Normalize(part.body.Velocity), outward) > 0.99f);
        }
    }

    [Fact]
    public void A_crate_bursts_once_when_a_knocked_out_fighter_crashes_into_it()
    {
        using var rig = new BattleRig(GameArenas.IndexOf("meadow"));
        var destruction = rig.Game.Find<DestructionObjectFeature>();
        var crate = rig.Levels.currentLevel!.GetComponentsInChildren<DestructionObjectRef>().First(c => c.SceneObject.Name == "Crate");
        var shatters = 0;
        destruction.OnShatterObject += _ => shatters++;
        Assert.True(rig.Game.Host.RunUntil(() => crate.IsPrepared, 120), "the crate's pieces were never set up");
        var pieces = crate.shatteredParts.Count;
        // The upper bound of voronoiAmount is exclusive, while InRange includes both ends, hence
        // the minus one.
        Assert.InRange(pieces, (int)crate.voronoiAmount.X, (int)crate.voronoiAmount.Y - 1);
        Assert.All(crate.shatteredParts, p => Assert.False(p.SceneObject.ActiveSelf));

        rig.Game.Host.RunUntil(() => rig.Levels.timeFromLastStateChange > rig.Levels.settings.startBattleDelay + 0.2f, 600);
        var fighter = rig.Characters.allCharacters.First(c => !c.isPlayer);
        // KnockOutObject is accepted only from None. Once knocked out, the fighter breaks things
        // by its own velocity, whether or not the touching part is an active one.
        rig.Characters.SetCharacterState(fighter, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.KnockOutObject);
        var chest = fighter.chestRagdollPart!.body!;
        var target = crate.Transform.Position;
        // The direction is taken from the chest and given to all the parts alike, so the body
        // flies as one. It is worked out again each frame as the chest moves.
        Assert.True(rig.Game.Host.RunUntil(() =>
        {
            // Thrown at the crate, again and again, with every body part.
            foreach (var part in fighter.ragdollParts)
                if (part.body != null) part.body.Velocity = Vector3.Normalize(target - chest.Position) * 14f;
            return crate.IsShattered;
        }, 240), "the crate never broke");
        // Two more frames give the body, still in motion, a chance to touch the crate again; the
        // count of one below shows that this raises no second event.
        rig.Game.Host.Step();
        rig.Game.Host.Step();

        Assert.Equal(1, shatters);
        Assert.False(crate.objectRenderer!.Enabled);
        Assert.False(crate.GetComponent<Knockabout.Platform.Navigation.NavMeshSource>()!.Enabled, "the paths still go round the broken crate");
        Assert.All(crate.shatteredParts, p => Assert.True(p.SceneObject.ActiveInHierarchy && !p.body!.IsKinematic));
        // The shrink list belongs to the whole feature, so the count is narrowed to this crate's
        // pieces.
        Assert.Equal(pieces, destruction.shatteredPartsToDownscale.Count(p => p.destructionObject == crate));

        // A second blow finds it broken: no second impulse, no second place in the shrink list.
        destruction.ShatterObject(new DestructionObjectShatterData(fighter, Vector3.UnitX, target, crate));
        Assert.Equal(1, shatters);
        Assert.Equal(pieces, destruction.shatteredPartsToDownscale.Count(p => p.destructionObject == crate));

        // The pieces shrink away into the pool.
        var inPool = destruction.PartsInPool;
        Assert.True(rig.Game.Host.RunUntil(() => destruction.shatteredPartsToDownscale.Count == 0, 60 * 8), "the pieces never shrank away");
        // Growth by exactly the crate's count shows that no piece was lost and none returned
        // twice.
        Assert.Equal(inPool + pieces, destruction.PartsInPool);
    }

    [Fact]
    public void A_blow_during_the_cut_breaks_nothing_and_the_pieces_come_back_to_the_pool_for_the_next_arena()
    {
        using var rig = new BattleRig(GameArenas.IndexOf("meadow"));
        var destruction = rig.Game.Find<DestructionObjectFeature>();
        var crate = rig.Levels.currentLevel!.GetComponentsInChildren<DestructionObjectRef>().First(c => c.SceneObject.Name == "Crate");
        var shatters = 0;
        destruction.OnShatterObject += _ => shatters++;
        // Stops in the middle of the cut, when pieces exist but IsPrepared is still false.
        Assert.True(rig.Game.Host.RunUntil(() => crate.shatteredParts.Count > 0, 30));
        Assert.False(crate.IsPrepared);

        destruction.ShatterObject(new DestructionObjectShatterData(null, Vector3.UnitX, crate.Transform.Position, crate));

        Assert.Equal(0, shatters);
        Assert.True(crate.objectRenderer!.Enabled, "a half-cut crate was hidden");
        Assert.True(rig.Game.Host.RunUntil(() => crate.IsPrepared, 60));
        // The same request, again without a fighter, now succeeds, so it was the unfinished cut
        // and not the null fighter that stopped the first one.
        destruction.ShatterObject(new DestructionObjectShatterData(null, Vector3.UnitX, crate.Transform.Position, crate));
        Assert.Equal(1, shatters);

        // The next arena: every piece is back in the pool, and the next battle's cuts take them from there.
        Assert.True(rig.Game.Host.RunUntil(() => rig.Levels.currentLevel.GetComponentsInChildren<DestructionObjectRef>().All(c => c.IsPrepared), 120));
        // In use plus in the pool is the number of pieces made so far. It is read only after all
        // the breakables are prepared, because a cut still running could change it.
        var made = destruction.PartsInUse + destruction.PartsInPool;
        var used = destruction.PartsInUse;
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        rig.Levels.selectedLevelPrefab = GameArenas.In(rig.Levels, "meadow");
        rig.Levels.SetState(EnumLevelState.Running);
        // Read straight after the state change, with no frame run in between, before the new
        // arena's cuts draw on the pool.
        Assert.Equal(made, destruction.PartsInPool);
        Assert.Equal(0, destruction.PartsInUse);
        Assert.True(rig.Game.Host.RunUntil(() => rig.Levels.currentLevel!.GetComponentsInChildren<DestructionObjectRef>().All(c => c.IsPrepared), 120));
        // New pieces are made only when the pool runs short. If 40 exist and the new cuts need 30,
        // the total stays 40; if they need 45, it rises to 45.
        Assert.Equal(System.Math.Max(made, destruction.PartsInUse), destruction.PartsInUse + destruction.PartsInPool);
        // Guards against an empty pass: with no pieces in use before the change, the checks on
        // their return would prove nothing.
        Assert.True(used > 0);
    }

    [Fact]
    public void The_lobby_arena_is_left_whole()
    {
        using var game = new TestGame().PastTutorial().Boot();
        // Gives a cut time to begin, so that finding no pieces afterwards means something.
        game.Host.RunSeconds(2);
        var levels = game.Find<LevelsFeature>();
        Assert.Equal(EnumLevelState.Lobby, levels.state);
        var breakables = levels.currentLevel!.GetComponentsInChildren<DestructionObjectRef>();
        // Assert.All passes on an empty collection, so the lobby must be shown to hold breakables
        // first.
        Assert.NotEmpty(breakables);
        Assert.All(breakables, b => Assert.False(b.IsPrepared || b.shatteredParts.Count > 0));
        Assert.Equal(0, game.Find<DestructionObjectFeature>().PartsInUse);
    }

    /// <summary>
    /// The state alone decides here: unlike ContactRule, TopplesPike takes no body part, so a
    /// striking fighter topples the pike whichever part touches it.
    /// </summary>
    [Theory]
    [InlineData(EnumCharacterState.None, false)]
    [InlineData(EnumCharacterState.StandingUp, false)]
    [InlineData(EnumCharacterState.Attacking, true)]
    [InlineData(EnumCharacterState.SupperAttack, true)]
    [InlineData(EnumCharacterState.KnockedOut, true)]
    [InlineData(EnumCharacterState.Dead, true)]
    public void A_fighter_standing_by_an_ice_pike_leaves_it_and_one_crashing_or_striking_topples_it(EnumCharacterState state, bool topples) =>
        Assert.Equal(topples, LevelIcePlatformLogic.TopplesPike(state));
}
