/*
 * Checks how AI fighters react to the light state and to bonus tiles, by setting up fighters on a
 * rig and running single passes of CharactersAILogic. Distances choose the behaviour under test:
 * an enemy at 0.9 is in reach of a strike, one at 5 must be walked to. Enemies lie along X and
 * tiles along Z, so the movement direction tells which of the two a fighter is after. Results are
 * read from the fighter's own fields after the pass.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using L = Knockabout.Levels.EnumSquidGameState;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class AILightAndTileTests
{
    private readonly FightLogicRig<CharactersAILogic> rig = new();

    /// <summary>An AI fighter at the origin, an enemy at the x given, the player far off.</summary>
    private (CharacterRefs ai, CharacterRefs enemy) Pair(float enemyX)
    {
        // The player stands 40 away, so the nearer enemy is the one the AI fighter picks.
        var ai = rig.Fighter(new Vector3(0, 6, 0));
        var enemy = rig.Fighter(new Vector3(enemyX, 6, 0));
        var player = rig.Fighter(new Vector3(0, 6, 40), isPlayer: true);
        rig.SetAll(ai, enemy, player);
        return (ai, enemy);
    }

    /// <summary>
    /// The defaults give a lit tile without a charge, the kind a fighter may walk to. A fuse above
    /// zero makes it an armed one.
    /// </summary>
    private TileBonusRef Tile(Vector3 at, bool active = true, float fuse = 0)
    {
        using (rig.Engine.BeginBuild())
        {
            var tile = rig.Engine.CreateObject("Tile").AddComponent<TileBonusRef>();
            tile.Transform.Position = at;
            (tile.isActive, tile.timeDetonate) = (active, fuse);
            return tile;
        }
    }

    [Theory]
    [InlineData(L.None, true)]
    [InlineData(L.GreenLight, true)]
    [InlineData(L.YellowLight, false)]
    [InlineData(L.RedLight, false)]
    public void AIFightersWalkOnlyWhileTheLightAllows(L light, bool walks)
    {
        // At 5 the enemy is out of reach, so the first pass tests walking alone. The tile plays no
        // part until it is set as wanted below.
        var (ai, _) = Pair(5);
        var tile = Tile(new Vector3(0, 6, -5));
        rig.Levels.squidGameState = light;
        rig.Logic.Pass();
        Assert.Equal(walks, ai.movementDirection != Vector3.Zero);

        // The second pass repeats the check with a tile as the goal, since a fighter sent to a
        // tile must obey the light as well.
        ai.wantedBonus = tile;
        rig.Logic.Pass();
        Assert.Equal(walks, ai.movementDirection != Vector3.Zero);
    }

    /// <summary>Under yellow and red a fighter in reach strikes only when the chance test passes.</summary>
    [Theory]
    [InlineData(L.GreenLight, 0f, true)]
    [InlineData(L.YellowLight, 0f, false)]
    [InlineData(L.RedLight, 0f, false)]
    [InlineData(L.RedLight, 100f, true)]
    public void UnderYellowAndRedAStrikeNeedsTheFailChance(L light, float chance, bool strikes)
    {
        var (ai, _) = Pair(0.9f);
        // Chances of 0 and 100 take the luck out of the test. Green strikes even at 0, which shows
        // that the chance is not asked there.
        rig.Levels.settings.squidGame.opponentFailChanceInPercent = chance;
        rig.Levels.squidGameState = light;
        rig.Logic.Pass();
        Assert.Equal(strikes, ai.state == S.Attacking);
    }

    [Fact]
    public void OverManyPassesTheFailChanceIsAboutItsPercent()
    {
        var (ai, _) = Pair(0.9f);
        // A fixed seed makes the count the same on each run.
        rig.Engine.Random = new System.Random(7);
        rig.Levels.settings.squidGame.opponentFailChanceInPercent = 10f;
        rig.Levels.squidGameState = L.RedLight;
        var strikes = 0;
        // Each round puts the fighter back to idle so that it can strike again. The count of
        // strikes without a hit is cleared too, or the misses would add up and make it break off
        // from its target.
        for (var i = 0; i < 1000; i++)
        {
            (ai.state, ai.prevState, ai.aiStrikesWithoutHit) = (S.None, S.None, 0);
            rig.Logic.Pass();
            if (ai.state == S.Attacking) strikes++;
        }
        // 1000 passes at 10 percent give about 100 strikes. The spread is about 9.5, so the range
        // allows roughly three times that on either side.
        Assert.InRange(strikes, 70, 130);
    }

    /// <summary>A fighter sent to a tile walks to it, away from an enemy in reach, and still strikes that enemy.</summary>
    [Fact]
    public void ASentFighterHeadsForTheTileBeforeItsTargetAndStillStrikes()
    {
        var (ai, _) = Pair(0.9f);
        ai.wantedBonus = Tile(new Vector3(0, 6, -6));

        rig.Logic.Pass();
        // A dot product above 0.99 means within about 8 degrees of the tile's direction. Heading
        // for the enemy on the X axis would give 0.
        Assert.True(Vector3.Dot(ai.movementDirection, -Vector3.UnitZ) > 0.99f, ai.movementDirection.ToString());
        Assert.Equal(S.Attacking, ai.state);
    }

    [Theory]
    [InlineData(false, 0f)] // went out
    [InlineData(true, 1.5f)] // armed
    public void AFighterForgetsATileThatWentOutOrCarriesACharge(bool active, float fuse)
    {
        // The enemy on the X axis gives the fighter somewhere to go once the tile is dropped, so
        // the same pass must both clear the tile and turn it back.
        var (ai, _) = Pair(5);
        ai.wantedBonus = Tile(new Vector3(0, 6, -6), active, fuse);
        rig.Logic.Pass();
        Assert.Null(ai.wantedBonus);
        Assert.True(ai.movementDirection.X > 0.99f, "back after the enemy: " + ai.movementDirection);
    }

    /// <summary>One to three draws among the free AI fighters; the player, the busy and those already sent stay out.</summary>
    [Fact]
    public void ALitTileSendsOneToThreeFreeAIFighters()
    {
        var free = Enumerable.Range(0, 4).Select(i => rig.Fighter(new Vector3(i * 3, 6, 0))).ToArray();
        var player = rig.Fighter(new Vector3(0, 6, 9), isPlayer: true);
        var knocked = rig.Fighter(new Vector3(3, 6, 9));
        knocked.state = S.KnockedOut;
        var still = rig.Fighter(new Vector3(6, 6, 9));
        still.dontMoveAndAttack = true;
        var sent = rig.Fighter(new Vector3(9, 6, 9));
        var earlier = Tile(Vector3.Zero);
        sent.wantedBonus = earlier;
        rig.SetAll([.. free, player, knocked, still, sent]);
        // Indexed by how many fighters were sent; entry 0 stays empty because the range check
        // fails first.
        var counts = new int[4];
        for (var seed = 0; seed < 60; seed++)
        {
            rig.Engine.Random = new System.Random(seed);
            // Fighters sent in the round before would count as taken and shrink the pool for this
            // seed.
            foreach (var f in free) f.wantedBonus = null;
            var tile = Tile(new Vector3(0, 6, 5));
            // Subscribed only around the one call. Left in place, the handler would run twice in
            // the second round and could send more than three fighters.
            rig.Levels.OnTileBonusGenerate += rig.Logic.TryWantTileBonus;
            rig.Levels.TileBonusGenerate(tile);
            rig.Levels.OnTileBonusGenerate -= rig.Logic.TryWantTileBonus;
            var n = free.Count(f => f.wantedBonus == tile);
            Assert.InRange(n, 1, 3);
            counts[n]++;
            Assert.Null(player.wantedBonus);
            Assert.Null(knocked.wantedBonus);
            Assert.Null(still.wantedBonus);
            // The fighter already under way must keep its first tile and not be redirected to the
            // new one.
            Assert.Same(earlier, sent.wantedBonus);
        }
        // Over the 60 seeds each of the sizes 1, 2 and 3 must turn up, so a logic that sends a
        // fixed number fails here.
        Assert.True(counts[1] > 0 && counts[2] > 0 && counts[3] > 0, string.Join(",", counts));
    }
}
