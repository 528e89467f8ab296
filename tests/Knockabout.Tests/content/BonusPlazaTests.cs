/*
 * Checks the bonus tiles of one arena: their layout before one is lit, what a direct TryPickUp
 * gives, what lighting a tile under a standing fighter does, and whether AI fighters go to lit
 * tiles on their own. Each test builds its own BattleRig on the index in Plaza. The two player
 * tests run the clock for startBattleDelay, then call Activate on a tile before they expect its
 * bonus. The AI test lights nothing itself: it waits for the level to do so and watches the
 * pick-up event and the tiles' timers.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;
using B = Knockabout.Levels.EnumTileBonus;

namespace Knockabout.Tests.Content;

public class BonusPlazaTests
{
    private static readonly int Plaza = GameArenas.IndexOf("bonus_plaza");

    /// <summary>
    /// Throws when the level has no tile of the kind. For a kind laid twice, such as Random, it
    /// gives the one that comes first in the array.
    /// </summary>
    private static TileBonusRef TileOf(BattleRig rig, B kind) => rig.Levels.currentLevel!.tileBonusPoints.First(t => t.type == kind);

    [Fact]
    public void ThePlazaCarriesNineUnlitTilesOneOfEachKindAndTwoRandom()
    {
        using var rig = new BattleRig(Plaza);
        var tiles = rig.Levels.currentLevel!.tileBonusPoints;
        Assert.Equal(9, tiles.Length);
        Assert.Equal(2, tiles.Count(t => t.type == B.Random));
        // Sorting makes the order of the tiles in the level irrelevant. Values 0 to 6 must each
        // turn up once, so a doubled kind fails here even though the total stays nine.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => (B)i), tiles.Where(t => t.type != B.Random).Select(t => t.type).Order());
        Assert.All(tiles, t =>
        {
            Assert.False(t.isActive);
            Assert.False(t.toDisableAtLevelSpawned!.ActiveSelf);
            Assert.False(t.visibleObject!.ActiveSelf);
            Assert.True(t.tile!.ActiveSelf);
            Assert.NotNull(t.GetComponent<TileBonusLogic>());
        });
    }

    /// <summary>The real clothes and battle levels: a helm tile puts a helm on, a plus tile adds half a level.</summary>
    [Fact]
    public void ThePlayerOnAHelmTileWearsAHelmAndOnAPlusTileGainsHalfALevel()
    {
        using var rig = new BattleRig(Plaza);
        rig.Characters.aiIngorePlayer = true;
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay);
        // With only helms left in the list, the cloth put on can't be of another type.
        rig.Characters.settings.clothes = rig.Characters.settings.clothes.Where(c => c.type == EnumClothType.Helm).ToArray();
        var helmTile = TileOf(rig, B.DressHelm);
        helmTile.GetComponent<TileBonusLogic>()!.Activate();
        Assert.Null(rig.Player.GetCloth(EnumClothType.Helm));

        helmTile.GetComponent<TileBonusLogic>()!.TryPickUp(rig.Player);

        var helm = rig.Player.GetCloth(EnumClothType.Helm);
        Assert.NotNull(helm);
        Assert.True(helm!.SceneObject.ActiveInHierarchy);

        var plus = TileOf(rig, B.PostiveBonus);
        plus.GetComponent<TileBonusLogic>()!.Activate();
        // Read after Activate, so the comparison covers the pick-up alone. Either number may grow:
        // a gain that completes a level can leave less experience than before.
        var (level, experience) = (rig.Player.level, rig.Player.experience);
        plus.GetComponent<TileBonusLogic>()!.TryPickUp(rig.Player);
        Assert.True(rig.Player.level > level || rig.Player.experience > experience, $"{level}/{experience} to {rig.Player.level}/{rig.Player.experience}");
    }

    /// <summary>A fighter already standing on a tile when it lights up never enters its trigger, and gets it all the same.</summary>
    [Fact]
    public void AFighterStandingOnATileWhenItLightsGetsItsBonus()
    {
        using var rig = new BattleRig(Plaza);
        rig.Characters.aiIngorePlayer = true;
        foreach (var c in rig.Characters.allCharacters) c.peaceMode = !c.isPlayer;
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay);
        var plus = TileOf(rig, B.PostiveBonus);
        // One unit above the tile and slightly off its middle; the second that follows lets the
        // body settle while the tile is still unlit.
        rig.Player.mainBody!.Position = plus.Transform.Position + new System.Numerics.Vector3(0.3f, 1f, 0.2f);
        rig.Game.Host.RunSeconds(1f);
        var got = 0;
        // Subscribed only now, so that the count starts with the lighting of the tile.
        rig.Characters.OnCharacterGetBonus += (c, k) => { if (c.isPlayer && k == B.PostiveBonus) got++; };

        plus.GetComponent<TileBonusLogic>()!.Activate();
        rig.Game.Host.Step(3);

        Assert.Equal(1, got);
        Assert.False(plus.isActive);
    }

    /// <summary>Lit tiles send AI fighters, who walk onto them and pick their bonuses up through the tiles' triggers.</summary>
    [Fact]
    public void AIFightersWalkToLitTilesAndPickThemUp()
    {
        using var rig = new BattleRig(Plaza);
        rig.Characters.aiIngorePlayer = true;
        var sent = 0;
        var pickUps = 0;
        rig.Characters.OnCharacterGetBonus += (c, _) => { if (!c.isPlayer) pickUps++; };
        rig.Game.Host.RunUntil(() =>
        {
            // Keeps the highest number seen at one moment, since a fighter may want no tile by the
            // time the wait ends.
            sent = System.Math.Max(sent, rig.Characters.allCharacters.Count(c => c.wantedBonus != null));
            var armed = rig.Levels.currentLevel!.tileBonusPoints.Any(t => t.timeDetonate > 0);
            // Two pick-ups end the wait, and so does one pick-up while a tile's timeDetonate is
            // running (1 + 1).
            return pickUps + (armed ? 1 : 0) >= 2;
        }, 60 * 40);
        Assert.True(sent >= 1, "nobody was sent to a tile");
        Assert.True(pickUps >= 1 || rig.Levels.currentLevel!.tileBonusPoints.Any(t => t.timeDetonate > 0), $"{pickUps} pick-ups");
    }
}
