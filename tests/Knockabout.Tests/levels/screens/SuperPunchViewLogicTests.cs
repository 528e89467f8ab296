/*
 * Checks the cards shown over a ring battle, first the pure meter arithmetic and then the cards of
 * a running battle. BattleRig starts an arena by its index, and handing fighters to
 * SetAllCharacters makes the cards be dealt out again, which the tests use to change the line-up
 * or the kill count in mid-battle.
 */
using System.Linq;
using Knockabout.Content.Arenas;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>The ring battle's cards: the meter toward the killing punch, the names, the spare cards and when it shows.</summary>
public class SuperPunchViewLogicTests
{
    /// <summary>Hits dealt, the ring's kill count, the meter's fill and whether the icon shows ready.</summary>
    [Theory]
    [InlineData(0, 3, 0f, false)]
    [InlineData(1, 3, 0.5f, false)]
    [InlineData(2, 3, 1f, true)]
    [InlineData(4, 3, 1f, true)]
    [InlineData(0, 2, 0f, false)]
    [InlineData(1, 2, 1f, true)]
    [InlineData(0, 1, 1f, true)]  // the first hit kills: nothing to count toward, and no NaN reaches the fill
    [InlineData(3, 1, 1f, true)]
    [InlineData(0, 0, 1f, true)]
    public void TheMeterCountsTheHitsBeforeTheKillingOne(int hits, int hitsForKO, float fill, bool ready)
    {
        // The rows fit hits / (hitsForKO - 1), held to at most 1: one hit of three gives 1 / 2 =
        // 0.5, and four give 2, shown as 1. With a kill count of 1 or 0 the meter is full from the
        // start.
        var value = SuperPunchViewLogic.MeterValue(hits, hitsForKO);
        // For 0 hits and a kill count of 1 the plain division would be 0 / 0, which is NaN for
        // floats.
        Assert.False(float.IsNaN(value));
        Assert.Equal(fill, value, 3);
        Assert.Equal(ready, SuperPunchViewLogic.IsReady(hits, hitsForKO));
    }

    [Fact]
    public void EachFighterHasACardAndTheSpareCardsShowNobody()
    {
        using var rig = new BattleRig(GameArenas.IndexOf(BoxingRingArena.Id));
        var refs = rig.Game.Find<SuperPunchViewLogic>().refs!;
        var cards = refs.horizontalLayout!.avatars;
        var fighters = rig.Characters.allCharacters;

        Assert.True(refs.view!.IsVisible);
        Assert.Equal(4, fighters.Length);
        // Cards follow the order of allCharacters, so card i belongs to fighter i.
        Assert.Equal(fighters, cards.Take(fighters.Length).Select(c => c.character));
        Assert.All(cards.Skip(fighters.Length), c => Assert.Equal((null, false), (c.character, c.SceneObject.ActiveSelf)));
        var player = cards.Single(c => c.character == rig.Player);
        // The leading space is part of the text.
        Assert.Equal(" You", player.nameChar!.Value);
        Assert.Equal(rig.Game.Find<LevelCompleteViewFeature>().settings.playerColorText, player.nameChar.Color);
        Assert.All(cards.Take(fighters.Length).Where(c => c != player), c => Assert.Equal(Knockabout.Platform.UI.UIColor.White, c.nameChar!.Color));
    }

    [Fact]
    public void ACardOfAnEarlierBattleIsClearedWhenFewerFightersCome()
    {
        using var rig = new BattleRig(GameArenas.IndexOf(BoxingRingArena.Id));
        var cards = rig.Game.Find<SuperPunchViewLogic>().refs!.horizontalLayout!.avatars;
        // Remembered before the change, to prove below that the third card was in use and was
        // really cleared.
        var third = cards[2].character;

        // Two fighters remain, so cards 0 and 1 are dealt and card 2 has to let go of its old one.
        rig.Characters.SetAllCharacters([rig.Player, rig.Characters.allCharacters[1]]);

        Assert.NotNull(third);
        Assert.Equal((null, false), (cards[2].character, cards[2].SceneObject.ActiveSelf));
    }

    [Fact]
    public void ARingWhoseFirstHitKillsIsReportedWhenItsFightersCome()
    {
        using var log = Log.Capture();
        using var rig = new BattleRig(GameArenas.IndexOf(BoxingRingArena.Id));
        rig.Levels.currentLevel!.hitsForKO = 1;
        // The same fighters are handed in again only so that their arrival is handled with the new
        // kill count.
        rig.Characters.SetAllCharacters(rig.Characters.allCharacters);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("hitsForKO 1", System.StringComparison.Ordinal));
        var card = rig.Game.Find<SuperPunchViewLogic>().refs!.horizontalLayout!.avatars[0];
        // Nobody has to hit first: with a kill count of 1 the card starts full.
        Assert.Equal(1f, card.progress!.FillAmount);
    }

    [Fact]
    public void TheOverlayIsHiddenInTheLobbyAtTheEndAndInOtherArenas()
    {
        using var ring = new BattleRig(GameArenas.IndexOf(BoxingRingArena.Id));
        var view = ring.Game.Find<SuperPunchViewLogic>().refs!.view!;
        Assert.True(view.IsVisible);
        ring.Levels.SetState(EnumLevelState.LevelComplete);
        Assert.False(view.IsVisible);

        // The second arena is not a ring, so its overlay must stay hidden and its cards must hold
        // no fighter.
        using var meadow = new BattleRig(0);
        var other = meadow.Game.Find<SuperPunchViewLogic>().refs!;
        Assert.False(other.view!.IsVisible);
        Assert.All(other.horizontalLayout!.avatars, c => Assert.Null(c.character));
    }
}
