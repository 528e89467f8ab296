using System.Linq;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Progression;

namespace Knockabout.Tests.Levels.Screens;

public class ArenaSelectionTests
{

    [Fact]
    public void EveryArenaHasAPlayableCardWithItsPictureNameAndFrame()
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.WaitForLobbyToSettle();
        var cards = loop.Selection.refs!.levelsPreviews;
        var arenas = loop.Levels.settings.levels;

        Assert.Equal(arenas, cards.Select(c => c.levelRefs));
        Assert.Equal(GameArenas.All.Select(a => a.id), arenas.Select(a => a.id));
        // Each card shows its arena's name through the English texts, which spell it as the arena list does.
        Assert.Equal(GameArenas.All.Select(a => a.name), cards.Select(c => c.nameText!.Value));
        Assert.All(cards, c => Assert.True(c.playBtn!.IsInteractable));
        Assert.All(cards, c => Assert.Same(Knockabout.Platform.UI.Sprites.Get(c.levelRefs!.previewSprite), c.previewImage!.Sprite));
        var current = loop.Levels.currentLevel!.id;
        Assert.All(cards, c => Assert.Equal(
            c.levelRefs!.id == current ? loop.Selection.refs.currentLevelMainFrameColor : loop.Selection.refs.unlockedLevelMainFrameColor,
            c.mainFrame!.Color));
    }

    [Theory]
    [InlineData("arena_meadow", "Meadow")]
    [InlineData("arena_sunset_deck", "Sunset Deck")]
    [InlineData("arena_lava_island", "lava island")]
    public void AnArenaNameBecomesItsTerm(string term, string name) => Assert.Equal(term, LevelsSelectionViewLogic.NameTerm(name));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // a refresh inside the start window must not hand the buttons back
    public void ASecondTapBeforeTheBattleStartsDoesNothing(bool refreshBetween)
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.WaitForLobbyToSettle();
        var cards = loop.Selection.refs!.levelsPreviews;
        var (battles, session) = (loop.Levels.battlesCount, loop.Levels.sessionBattlesCount);

        loop.Tap(cards[1].playBtn!);
        if (refreshBetween)
        {
            loop.Levels.WinsCount += 0;
            Assert.False(cards[2].playBtn!.Interactable);
            cards[2].playBtn!.Interactable = true; // even a button handed back is held by the one start latch
        }
        cards[2].playBtn!.Click();
        loop.Tap(cards[3].playBtn!);
        game.Host.RunSeconds(1.2f);

        Assert.Equal(EnumLevelState.Running, loop.Levels.state);
        Assert.Same(cards[1].levelRefs, loop.Levels.selectedLevelPrefab);
        Assert.Equal((battles + 1, session + 1), (loop.Levels.battlesCount, loop.Levels.sessionBattlesCount));
        Assert.False(loop.Levels.IsLevelSelectionViewActive);
    }

    [Fact]
    public void AShopPartHidesTheSelectionAndClosingItShowsItAgain()
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.WaitForLobbyToSettle();

        loop.Shop.SetOpenedShopPart(EnumShopPart.Characters);
        Assert.False(loop.Levels.IsLevelSelectionViewActive);
        loop.Shop.SetOpenedShopPart(EnumShopPart.None);
        Assert.True(loop.Levels.IsLevelSelectionViewActive);
    }
}
