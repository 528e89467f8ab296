/*
 * Checks the bonus tiles: what a pick-up gives, how a dynamite tile arms and blows, when a tile
 * goes out, and how the generator lights tiles during a battle. Most tests build a Plaza, light a
 * tile with Activate and call TryPickUp themselves, so no contact has to be simulated. Dressings,
 * bonuses and dynamite hits land in the rig's Journal as text, and the tests compare that text.
 * The generator tests run time instead and watch OnTileBonusGenerate.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Settings;
using B = Knockabout.Levels.EnumTileBonus;
using C = Knockabout.Settings.EnumClothType;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Levels.Objects;

public class TileBonusTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each starts with an empty journal and untouched
    /// settings.
    /// </summary>
    private readonly TileBonusRig rig = new();

    private static ClothSettings Cloth(string id, C type) => new() { id = id, type = type };

    /// <summary>What a fighter gets per kind of tile, with what it wears and which clothes the game has.</summary>
    [Theory]
    [InlineData(B.DressGlove, "", "gloves", "ana dressed fists as Gloves|ana got DressGlove")]
    [InlineData(B.DressGlove, "", "helm", "ana dressed cap as Helm|ana got DressHelm")] // a glove tile may give a helm
    [InlineData(B.DressHelm, "", "gloves", "ana dressed fists as Gloves|ana got DressGlove")]
    [InlineData(B.UndressHelm, "", "helm", "ana got UndressHelm")] // nothing worn: announced unchanged
    [InlineData(B.UndressGlove, "", "helm", "ana got UndressGlove")]
    [InlineData(B.UndressHelm, "gloves", "helm", "ana dressed nothing as Gloves|ana got UndressGlove")]
    [InlineData(B.UndressGlove, "helm", "helm", "ana dressed nothing as Helm|ana got UndressHelm")]
    [InlineData(B.PostiveBonus, "", "helm", "ana got PostiveBonus")]
    [InlineData(B.NegativeBonus, "helm", "helm", "ana got NegativeBonus")]
    [InlineData(B.Count, "", "helm", "")] // beyond the kinds: only the flash
    public void AFighterOnALitTileGetsItsBonusWithAFlashAndTheTileGoesOut(B kind, string worn, string clothes, string expected)
    {
        // The game is given a single piece of clothing, so a dressing tile has one possible
        // outcome. That is how a glove tile comes to give a helm here.
        rig.Fight.Characters.settings.clothes = clothes == "helm" ? [Cloth("cap", C.Helm)] : [Cloth("fists", C.Gloves)];
        var tile = rig.Plaza(EnumLevelState.Running, kind)[0];
        var ana = rig.Fighter("ana", Vector3.Zero);
        rig.Fight.SetAll(ana);
        // Wear adds to the fighter's list without raising the dressing event, so the journal holds
        // nothing but what the tile did.
        if (worn == "helm") TileBonusRig.Wear(ana, C.Helm);
        if (worn == "gloves") TileBonusRig.Wear(ana, C.Gloves);
        TileBonusRig.Logic(tile).Activate();

        TileBonusRig.Logic(tile).TryPickUp(ana);

        // The order counts: the change of clothes comes before the bonus. The bonus named is what
        // really happened and not the tile's kind, so a helm tile that gave gloves reports
        // DressGlove.
        Assert.Equal(expected, string.Join("|", rig.Journal));
        Assert.False(tile.isActive);
        Assert.False(tile.visibleObject!.ActiveSelf);
        // The flash hangs under the fighter's model, and Single fails on a second one as well as
        // on none.
        var flash = Assert.Single(ana.model!.Children, c => c.SceneObject.Name == rig.FlashTemplate.Name);
        Assert.Equal(new Vector3(0.5f), flash.LocalScale);
        rig.Run(2.1f);
        Assert.True(flash.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ADynamiteTileArmsAChargeThatNobodyCanPickUpAndThatKnocksDownEveryoneInReach()
    {
        var tile = rig.Plaza(EnumLevelState.Running, B.Dynamite)[0];
        // The blast reaches 3 units. On the ground ana is 1 away, ben 2.5, far 3.5 and dead 1.
        // Measured to a head 1.6 up, ben is still inside at about 2.97 and far still outside.
        var ana = rig.Fighter("ana", new Vector3(1, 0, 0));
        var ben = rig.Fighter("ben", new Vector3(-2.5f, 0, 0));
        var far = rig.Fighter("far", new Vector3(0, 0, 3.5f));
        var dead = rig.Fighter("dead", new Vector3(0, 0, 1));
        dead.state = S.Dead;
        // Set so that the test can see the blast count as a hit, which clears it.
        ben.dontMoveAndAttackTillHit = true;
        rig.Fight.SetAll(ana, ben, far, dead);
        var logic = TileBonusRig.Logic(tile);
        logic.Activate();

        // Stepping on the tile only arms it: no bonus, no flash. The tile stays active, its plate
        // gives way to the dynamite and the countdown starts at timeDetonate.
        logic.TryPickUp(ana);
        Assert.Empty(rig.Journal);
        Assert.Empty(ana.model!.Children);
        Assert.True(tile.isActive);
        Assert.Equal(rig.Settings.timeDetonate, tile.timeDetonate);
        Assert.False(tile.tile!.ActiveSelf);
        Assert.True(tile.dynamite!.ActiveSelf);
        logic.TryPickUp(ben);
        Assert.Empty(rig.Journal);

        // The fuse is 1 s: at 0.9 s nobody is hurt, at 1.1 s the blast is over.
        rig.Run(0.9f);
        Assert.Equal(S.None, ana.state);
        rig.Run(0.2f);
        // Shows by omission that the one out of reach and the dead one were not hit.
        Assert.Equal(["ana blown up", "ben blown up"], rig.Journal);
        Assert.All(new[] { ana, ben }, f =>
        {
            Assert.Equal(S.KnockedOut, f.state);
            Assert.Equal(EnumDamageSourceType.Dynamite, f.damageSource);
            Assert.Same(f.HeadPart(), f.lastDamagedRagdollPart);
        });
        Assert.False(ben.dontMoveAndAttackTillHit);
        Assert.Equal(S.None, far.state);
        Assert.Equal(S.Dead, dead.state);
        // Thrown away from the tile and up.
        Assert.True(ana.HeadPart()!.body!.Velocity.X > 0 && ana.HeadPart()!.body!.Velocity.Y > 0);
        // Ben stands on the other side of the tile, so his push along x has the opposite sign to
        // ana's.
        Assert.True(ben.HeadPart()!.body!.Velocity.X < 0);
        Assert.False(tile.isActive);
        // The blast effect is a child of the level and not of the tile or a fighter.
        var blast = Assert.Single(rig.Levels.currentLevel!.Transform.Children, c => c.SceneObject.Name == rig.BlastTemplate.Name);
        rig.Run(2.1f);
        Assert.True(blast.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The impulse is the unit direction times the strength, with the height then multiplied by
    /// 1.5. For (3, 4, 0) the length is 5, the direction (0.6, 0.8, 0), times 10 gives (6, 8, 0),
    /// and the height becomes 12. Distance does not weaken it: two units down still gives 15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 10, 0, 0)] // sideways: all of it
    [InlineData(0, 1, 0, 0, 15, 0)] // straight up: half as strong again
    [InlineData(0, -2, 0, 0, -15, 0)]
    [InlineData(3, 4, 0, 6, 12, 0)] // the unit direction, its height half as strong again
    [InlineData(0, 0, 0, 0, 0, 0)] // on the blast: no direction
    public void TheBlastPushesAHeadAwayAndUp(float x, float y, float z, float ix, float iy, float iz)
    {
        // The blast is away from the origin, so mistaking the head's position for its offset from
        // the blast would show.
        var impulse = TileBonusLogic.BlastImpulse(new Vector3(5, 1, 5), new Vector3(5 + x, 1 + y, 5 + z), 10f);
        Assert.Equal(new Vector3(ix, iy, iz), impulse);
    }

    [Fact]
    public void ARandomTileGivesEveryKindAndCanArmACharge()
    {
        var seen = new System.Collections.Generic.HashSet<string>();
        // Tries one seed after another until all six outcomes have been seen, with 120 as the
        // limit. Fixed seeds make each run draw the same kinds.
        for (var seed = 0; seed < 120 && seen.Count < 6; seed++)
        {
            rig.Engine.Random = new System.Random(seed);
            var tile = rig.Plaza(EnumLevelState.Running, B.Random)[0];
            var ana = rig.Fighter("ana", Vector3.Zero);
            TileBonusRig.Wear(ana, C.Helm);
            rig.Fight.SetAll(ana);
            // Must come before the pick-up: the last entry is read below and has to belong to this
            // round.
            rig.Journal.Clear();
            TileBonusRig.Logic(tile).Activate();
            TileBonusRig.Logic(tile).TryPickUp(ana);
            // An armed charge writes nothing to the journal, so it is known by its running
            // countdown. Otherwise the kind is the last word of the last entry, as in "ana got
            // DressHelm".
            seen.Add(tile.timeDetonate > 0 ? "Dynamite" : rig.Journal.Last().Split(' ').Last());
        }
        // With a helm worn, both undress kinds take the helm off.
        Assert.Equal(["DressGlove", "DressHelm", "Dynamite", "NegativeBonus", "PostiveBonus", "UndressHelm"], seen.Order());
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("just revived")]
    [InlineData("lobby")]
    [InlineData("unlit")]
    public void NoPickUpForTheDeadTheJustRevivedOutsideABattleOrOnAnUnlitTile(string situation)
    {
        var tile = rig.Plaza(EnumLevelState.Running, B.PostiveBonus)[0];
        var ana = rig.Fighter("ana", Vector3.Zero);
        rig.Fight.SetAll(ana);
        if (situation != "unlit") TileBonusRig.Logic(tile).Activate();
        if (situation == "dead") ana.state = S.Dead;
        // A fighter counts as just revived when its previous state was Dead and the change is
        // recent, here half a second ago.
        if (situation == "just revived") (ana.state, ana.prevState, ana.timeFromLastStateChange) = (S.None, S.Dead, 0.5f);
        // Sets the state field directly and runs no frame, so the tile is still lit and the
        // refusal must come from the pick-up itself.
        if (situation == "lobby") rig.Levels.state = EnumLevelState.Lobby;

        TileBonusRig.Logic(tile).TryPickUp(ana);

        Assert.Empty(rig.Journal);
        // A refused pick-up leaves the tile as it was: lit in every case but the unlit one.
        Assert.Equal(situation != "unlit", tile.isActive);
    }

    [Fact]
    public void ALitTileGoesOutAfterItsLifeAndLeavingTheBattlePutsEveryTileOutWithoutABlast()
    {
        var tiles = rig.Plaza(EnumLevelState.Running, B.PostiveBonus, B.Dynamite, B.DressHelm);
        // Ana stands on the dynamite tile, the second in the row at x = 5, so a blast could not
        // miss her.
        var ana = rig.Fighter("ana", new Vector3(5, 0, 0));
        rig.Fight.SetAll(ana);
        foreach (var tile in tiles) TileBonusRig.Logic(tile).Activate();
        // 0.1 s short of the tiles' life of 3 s. The run of 0.2 s further down crosses that limit
        // but uses only 0.2 s of the armed tile's 1 s fuse.
        rig.Run(2.9f);
        Assert.All(tiles, t => Assert.True(t.isActive));
        TileBonusRig.Logic(tiles[1]).TryPickUp(ana);
        rig.Run(0.2f);
        Assert.False(tiles[0].isActive);
        Assert.True(tiles[1].isActive); // armed: it waits for its blast

        // Lit again so that the battle ends with one tile lit and another armed; both must go out.
        TileBonusRig.Logic(tiles[0]).Activate();
        rig.Levels.SetState(EnumLevelState.Lobby);
        // The fuse had 0.8 s left, so a charge that was still live would have gone off in this
        // time.
        rig.Run(2f);

        Assert.All(tiles, t => Assert.False(t.isActive));
        Assert.All(tiles, t => Assert.False(t.visibleObject!.ActiveSelf || t.dynamite!.ActiveSelf));
        Assert.Empty(rig.Journal);
        Assert.Equal(S.None, ana.state);
    }

    [Fact]
    public void WhenMoreTilesAreWantedThanAreUnlitEveryUnlitTileLightsAndIsAnnounced()
    {
        (rig.Settings.countForGenerationMin, rig.Settings.countForGenerationMax) = (5, 5);
        (rig.Settings.timeForGenerationMin, rig.Settings.timeForGenerationMax) = (1f, 1f);
        var tiles = rig.Plaza(EnumLevelState.Running, B.PostiveBonus, B.NegativeBonus, B.DressHelm);
        // One of the three tiles is lit beforehand, which leaves two for the five that are wanted.
        TileBonusRig.Logic(tiles[1]).Activate();
        var announced = new System.Collections.Generic.List<TileBonusRef>();
        rig.Levels.OnTileBonusGenerate += announced.Add;

        // Just past the pause of 1 s, so the tiles have been lit once.
        rig.Run(1.05f);

        Assert.All(tiles, t => Assert.True(t.isActive));
        // Sorted by kind, so the order in which the tiles happened to be lit does not matter.
        Assert.Equal(new[] { tiles[2], tiles[0] }, announced.OrderBy(t => t.type));
        // A new pause of 1 s has been drawn and has begun to run down, hence the comparison to one
        // decimal.
        Assert.Equal(1f, rig.Generator.timeForGeneration, 1);
    }

    [Fact]
    public void EachBattleDrawsAFreshPauseAndTheLightingsComeWithinTheirRange()
    {
        (rig.Settings.timeForGenerationMin, rig.Settings.timeForGenerationMax) = (2f, 3f);
        (rig.Settings.countForGenerationMin, rig.Settings.countForGenerationMax) = (1, 2);
        rig.Generator.timeForGeneration = 50f; // what a long pause left of the last battle
        var tiles = rig.Plaza(EnumLevelState.Running, B.PostiveBonus, B.NegativeBonus, B.DressHelm, B.DressGlove);
        // Read before any frame has run: the new pause is drawn as the level is set, so the
        // settings have to be in place before Plaza is called.
        Assert.InRange(rig.Generator.timeForGeneration, 2f, 3f);

        var lit = 0;
        rig.Levels.OnTileBonusGenerate += _ => lit++;
        rig.Run(1.9f);
        Assert.Equal(0, lit);
        // Brings the total to 3.1 s: past the longest first pause of 3 s, but before 4 s, the
        // earliest a second lighting could come. So the count is that of a single lighting.
        rig.Run(1.2f);
        Assert.InRange(lit, 1, 2);
        // Nobody is there to pick a tile up, and the lit ones are at most about 1.1 s into their 3
        // s life, so all those announced are still lit.
        Assert.Equal(lit, tiles.Count(t => t.isActive));
    }

    [Fact]
    public void NoTileLightsOutsideABattle()
    {
        (rig.Settings.timeForGenerationMin, rig.Settings.timeForGenerationMax) = (0.5f, 0.5f);
        var tiles = rig.Plaza(EnumLevelState.Lobby, B.PostiveBonus);
        // Four times the pause of 0.5 s, so a generator running in the lobby would have lit the
        // tile.
        rig.Run(2f);
        Assert.False(tiles[0].isActive);
    }
}
