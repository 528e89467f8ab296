/*
 * Boots the complete game and holds one walking key for 15 seconds while the controls hint is
 * open. The player must have moved, be alive and still be at floor height. Then Enter closes the
 * hint with the key still held, and the same walk must now end in death.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Input;

namespace Knockabout.Tests.Fighters;

/// <summary>A new player trying the keys under the controls hint walks, but never off the arena; after the hint the edge is open.</summary>
public class FirstFightEdgeGuardTests
{
    private const float WalkSeconds = 15;

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    public void UnderTheHintThePlayerWalksButStaysOnTheArena(Key key)
    {
        using var game = new TestGame().Boot();
        var characters = game.Find<CharactersFeature>();
        var levels = game.Find<LevelsFeature>();
        var died = false;
        // Latches: once the player has died it stays true, whatever state follows.
        characters.OnCharacterStateSet += c => died |= c == characters.player && c.state == EnumCharacterState.Dead;
        game.Host.RunSeconds(0.5f);
        // Read after half a second, so the start height is that of a player already in place.
        var start = characters.player!.mainBody!.Position;

        game.Input.Hold(key);
        game.Host.RunSeconds(WalkSeconds);

        Assert.False(died, "the player walked off the arena under the hint");
        Assert.False(levels.isControlsTutorialCompleted);
        var body = characters.player.mainBody.Position;
        Assert.True(Vector2.Distance(new Vector2(body.X, body.Z), new Vector2(start.X, start.Z)) > 1, "the player did not walk");
        Assert.True(body.Y > start.Y - 1, "the player is not on the floor");

        game.Input.Press(Key.Enter);
        // Gives the open edge as long as the guarded walk had: 15 × 60 = 900 frames.
        Assert.True(game.Host.RunUntil(() => died, (int)(WalkSeconds * 60)), "once the hint is closed the edge should be open");
    }
}
