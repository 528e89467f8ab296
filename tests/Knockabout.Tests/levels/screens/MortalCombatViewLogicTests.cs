/*
 * Checks the overlay of a battle in rounds against the state of the fight. Most tests start a
 * RoundRig, find the view logic and read its cards, caption or visibility through refs, killing
 * enemies and running time to reach the next round. The meter is checked through static methods
 * that need no game, and the last test uses a BattleRig to show that an ordinary arena leaves all
 * of this idle.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>The round-mode overlay: its cards, meters, caption and when it shows.</summary>
public class MortalCombatViewLogicTests
{
    /// <summary>Knock-outs dealt, knock-outs a finishing blow needs, the meter's fill and whether the icon shows ready.</summary>
    [Theory]
    [InlineData(0, 2, 0f, false)]
    [InlineData(1, 2, 0.5f, false)]
    [InlineData(2, 2, 1f, true)]
    [InlineData(5, 2, 1f, true)]
    [InlineData(-1, 2, 0f, false)]
    public void TheMeterFillsTowardTheFinishingBlow(int dealt, int needed, float fill, bool ready)
    {
        // The fill is dealt divided by needed, held between 0 and 1: 1 of 2 gives 0.5, 5 of 2
        // would give 2.5 but stays at 1, and -1 stays at 0. The icon is ready once dealt reaches
        // needed.
        Assert.Equal(fill, MortalCombatViewLogic.MeterValue(dealt, needed), 3);
        Assert.Equal(ready, MortalCombatViewLogic.IsReady(dealt, needed));
    }

    [Fact]
    public void TheCaptionCountsTheRoundsFromOneToTheLast()
    {
        using var rig = new RoundRig(3).Start();
        var logic = rig.Game.Find<MortalCombatViewLogic>();
        var caption = logic.refs!.roundInfo!;
        Assert.Equal("Round 1/3", caption.Value);

        rig.Kill(rig.Enemies[0]);
        rig.Game.Host.RunSeconds(2f);
        Assert.Equal("Round 2/3", caption.Value);
        rig.Kill(rig.Enemies[1], byFatality: true);
        // A round ended by a fatality has a longer pause, 3.4 seconds against 1.8, so the 2
        // seconds used for the first kill would be too short here.
        rig.Game.Host.RunSeconds(3.6f);
        Assert.Equal("Round 3/3", caption.Value);
    }

    [Fact]
    public void TheActiveEnemyStandsInFrontAtFullSizeAndTheDeadGoGreyedToTheEnd()
    {
        using var rig = new RoundRig(3).Start();
        var logic = rig.Game.Find<MortalCombatViewLogic>();
        var layout = logic.refs!.landscapeLayout!;
        // Single makes the lookup a check of its own: it throws unless the fighter has exactly one
        // card.
        MortalCombatAvatarRefs Card(CharacterRefs f) => layout.avatarRefs.Single(c => c.characterRef == f);
        var row = layout.enemiesAvatarsParent!.Transform;

        // Three enemies and the player.
        Assert.Equal(4, layout.avatarRefs.Count);
        Assert.Equal(layout.playerAvatarParent!.Transform, Card(rig.Player).Transform.Parent);
        // Sibling index 0 is the front of the row. The enemy in the arena stands there at scale 1,
        // while those still waiting are drawn at 0.8.
        Assert.Equal((0, 1f), (Card(rig.Enemies[0]).Transform.SiblingIndex, Card(rig.Enemies[0]).Transform.LocalScale.X));
        Assert.Equal(0.8f, Card(rig.Enemies[1]).Transform.LocalScale.X);
        Assert.True(Card(rig.Enemies[0]).reversedAvatar!.SceneObject.ActiveSelf);
        Assert.False(Card(rig.Enemies[0]).avatar!.SceneObject.ActiveSelf);

        rig.Kill(rig.Enemies[0]);
        rig.Game.Host.RunSeconds(2f);

        var dead = Card(rig.Enemies[0]);
        // The last index is the child count minus one. The dead enemy's card moves there, which
        // lets the next enemy's card take index 0 and grow to full size.
        Assert.Equal(row.ChildCount - 1, dead.Transform.SiblingIndex);
        Assert.Equal(logic.refs.deadStateColor, dead.stateImages[0].Color);
        Assert.Equal((0, 1f), (Card(rig.Enemies[1]).Transform.SiblingIndex, Card(rig.Enemies[1]).Transform.LocalScale.X));
    }

    [Fact]
    public void ThePlayersCardReadsYouAndNotTheChosenName()
    {
        using var rig = new RoundRig(1).Start();
        var layout = rig.Game.Find<MortalCombatViewLogic>().refs!.landscapeLayout!;
        var card = layout.avatarRefs.Single(c => c.characterRef == rig.Player);
        // The leading space is part of the text.
        Assert.Equal(" You", card.nameChar!.Value);
    }

    [Fact]
    public void TheOverlayShowsOnlyWhileARoundModeBattleRuns()
    {
        // Not started yet, so the first check sees the overlay before any battle.
        using var rig = new RoundRig(1);
        var view = rig.Game.Find<MortalCombatViewLogic>().refs!.view!;
        Assert.False(view.IsVisible);

        rig.Start();
        Assert.True(view.IsVisible);
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void NothingOfTheRoundsRunsInAnOrdinaryArena()
    {
        using var rig = new BattleRig(0);
        var view = rig.Game.Find<MortalCombatViewLogic>().refs!;
        var rounds = 0;
        rig.Levels.OnMortalCombatStartedNewRound += () => rounds++;
        // Long enough for an ordinary round pause to pass, so a round logic running by mistake
        // would have raised the event.
        rig.Game.Host.RunSeconds(3f);

        Assert.False(rig.Levels.IsMortalCombatArena);
        Assert.False(view.view!.IsVisible);
        Assert.Empty(view.landscapeLayout!.avatarRefs);
        Assert.Equal(0, rounds);
        Assert.Equal(0, rig.Levels.mortalCombatLiveEnemiesCount);
    }
}
