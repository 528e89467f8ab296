/*
 * Gives lobby and battle tests a booted game with its hubs and scene cameras in easy reach, plus
 * simple fighters that stay where they are put. The constructor boots the game and then sets the
 * progress flags, and EnterWithFighters changes the state and hands two fighters to the characters
 * hub. The rig owns the game, so a test must dispose the rig to end it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Progression;

namespace Knockabout.Tests.Levels;

/// <summary>The booted game with the hubs at hand and stand-in fighters (a kinematic main body each).</summary>
internal sealed class LobbyRig : IDisposable
{
    public readonly TestGame game;
    public readonly LevelsFeature levels;
    public readonly CharactersFeature characters;
    public readonly ShopFeature shop;

    public LobbyRig(bool tutorialDone = true, int battles = 1)
    {
        game = new TestGame().PastTutorial().Boot();
        levels = game.Find<LevelsFeature>();
        characters = game.Find<CharactersFeature>();
        shop = game.Find<ShopFeature>();
        // Written after Boot, which has already entered the lobby, so the setup done during boot
        // has not seen these two values.
        levels.isControlsTutorialCompleted = tutorialDone;
        levels.battlesCount = battles;
    }

    /// <summary>
    /// The cameras are read through SceneRefs on each access, so they stay right when the hub is
    /// bound to another scene's parts.
    /// </summary>
    public VirtualCamera Lobby => levels.SceneRefs.lobbyCamera!;
    public List<VirtualCamera> Running => levels.SceneRefs.runningCameras;
    public VirtualCamera Win => levels.SceneRefs.winCamera!;

    /// <summary>Enters a state and, as the spawner does, puts the player (and one opponent) in.</summary>
    public CharacterRefs[] EnterWithFighters(EnumLevelState state)
    {
        // The state changes first, so listeners to that change do not see these two fighters yet;
        // they arrive with SetAllCharacters.
        levels.SetState(state);
        var fighters = new[] { Fighter("Player", true, new Vector3(0, 6, -2)), Fighter("Opponent", false, new Vector3(3, 6, 0)) };
        characters.SetAllCharacters(fighters);
        return fighters;
    }

    public CharacterRefs Fighter(string name, bool isPlayer, Vector3 position) => Fighter(game, name, isPlayer, position);

    /// <summary>A stand-in fighter in any booted game.</summary>
    public static CharacterRefs Fighter(TestGame game, string name, bool isPlayer, Vector3 position)
    {
        var root = game.Engine.CreateObject(name);
        var refs = root.AddComponent<CharacterRefs>();
        refs.isPlayer = isPlayer;
        var body = game.Engine.CreateObject("Main Body", root);
        // Placed before the Rigidbody is added, so that the body starts out at this position.
        body.Transform.Position = position;
        var mainBody = body.AddComponent<Rigidbody>();
        // A kinematic body is not moved by gravity or contacts, so the fighter stays at its given
        // height without a floor under it.
        mainBody.Kind = BodyKind.Kinematic;
        refs.mainBody = mainBody;
        return refs;
    }

    public void Dispose() => game.Dispose();
}
