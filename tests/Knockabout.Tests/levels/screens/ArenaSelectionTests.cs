/*
 * Drives the arena selection screen of a booted game and checks what its cards show, what a tap on
 * them starts, when the screen is hidden, and where the cards stand and fly. Apart from the check
 * of name terms, which calls a static function, each test boots its own game offline with frames
 * of 0.02 s and waits for the lobby to settle before it reads the cards. The tests then act
 * through the feature or the card buttons, let frames run where the effect takes time, and compare
 * the cards with the arena settings.
 */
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

        // Sequences are compared element by element, so a card bound to the wrong arena fails here
        // even when the set of arenas is right.
        Assert.Equal(arenas, cards.Select(c => c.levelRefs));
        Assert.Equal(GameArenas.All.Select(a => a.id), arenas.Select(a => a.id));
        // Each card shows its arena's name through the English texts, which spell it as the arena list does.
        Assert.Equal(GameArenas.All.Select(a => a.name), cards.Select(c => c.nameText!.Value));
        Assert.All(cards, c => Assert.True(c.playBtn!.IsInteractable));
        Assert.All(cards, c => Assert.Same(Knockabout.Platform.UI.Sprites.Get(c.levelRefs!.previewSprite), c.previewImage!.Sprite));
        // One card belongs to the arena being stood on and must carry a different frame colour, so
        // the expected colour is picked per card by id.
        var current = loop.Levels.currentLevel!.id;
        Assert.All(cards, c => Assert.Equal(
            c.levelRefs!.id == current ? loop.Selection.refs.currentLevelMainFrameColor : loop.Selection.refs.unlockedLevelMainFrameColor,
            c.mainFrame!.Color));
    }

    /// <summary>
    /// The term is "arena_" plus the name in lower case with spaces made underscores: "Sunset Deck"
    /// gives "arena_sunset_deck". The last row shows that a name already in lower case works too.
    /// </summary>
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
        // The counts are noted before the tap so the test can ask for exactly one more, whatever
        // they were after the boot.
        var (battles, session) = (loop.Levels.battlesCount, loop.Levels.sessionBattlesCount);

        loop.Tap(cards[1].playBtn!);
        if (refreshBetween)
        {
            // Adding zero keeps the value but still runs the setter, which is how the refresh is
            // provoked.
            loop.Levels.WinsCount += 0;
            Assert.False(cards[2].playBtn!.Interactable);
            cards[2].playBtn!.Interactable = true; // even a button handed back is held by the one start latch
        }
        // Both later presses must be lost. If either got through, another arena would be selected
        // or the counts would rise by more than one.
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

    [Fact]
    public void TheCardsStandOnTheirPlacesInArenaOrderWhileShownAndFollowTheRow()
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.WaitForLobbyToSettle();
        var cards = loop.Selection.refs!.levelsPreviews;

        Assert.All(cards, c => AssertOn(c));
        // Comparing the positions with their own sorted copy checks the order from left to right
        // without fixing any coordinate.
        var xs = cards.Select(c => c.Transform.Position.X).ToList();
        Assert.Equal(xs.OrderBy(x => x), xs);
        // Later cards are drawn beneath earlier ones.
        Assert.True(cards[0].Transform.SiblingIndex > cards[^1].Transform.SiblingIndex);
        // The places move with their row, and AssertOn reads them afresh, so the cards pass only
        // if they followed the 120 units to the left.
        var row = loop.Selection.refs.cardsParent!;
        row.Position += new System.Numerics.Vector3(-120, 0, 0);
        game.Host.Step(2);
        Assert.All(cards, c => AssertOn(c));
    }

    /// <summary>
    /// Seconds into a flight of 0.4 s from 300 units away (frames of 0.02 s), and how far from its place the card
    /// is then: each frame takes the growing share of what is left, so the card starts off gently and closes in.
    /// </summary>
    [Theory]
    [InlineData(0.06f, 150f, 299f)]
    [InlineData(0.3f, 0.001f, 5f)]
    [InlineData(0.5f, 0f, 0.01f)]
    public void ACardLetMoveFliesToItsPlaceFasterAsItComes(float seconds, float minLeft, float maxLeft)
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.WaitForLobbyToSettle();
        var card = loop.Selection.refs!.levelsPreviews[1];
        // The flight is prepared before LetCardsMove starts it: movement no longer forced, 0.4 s
        // to travel, and the card 300 units above its place.
        card.forceMovement = false;
        card.timeToMove = 0.4f;
        card.Transform.Position += new System.Numerics.Vector3(0, 300, 0);

        loop.Selection.LetCardsMove();
        game.Host.RunSeconds(seconds);

        var left = System.Numerics.Vector3.Distance(card.Transform.Position, card.targetLayoutElementToMove!.Transform.Position);
        Assert.InRange(left, minLeft, maxLeft);
        // The flag must last as long as the flight: still set at 0.06 s and 0.3 s, cleared at 0.5
        // s.
        Assert.Equal(seconds < 0.4f, card.canMove);
    }

    /// <summary>
    /// Positions are compared with a tolerance of 0.01 units, since layout and movement work in
    /// floats. The card needs both its arena and its target place assigned.
    /// </summary>
    private static void AssertOn(LevelPreviewRefs card) =>
        Assert.True(System.Numerics.Vector3.Distance(card.Transform.Position, card.targetLayoutElementToMove!.Transform.Position) < 0.01f,
            $"{card.levelRefs!.id} is not on its place");
}
