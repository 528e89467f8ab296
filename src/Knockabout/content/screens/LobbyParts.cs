using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Services.Music;

namespace Knockabout.Content.Screens;

/// <summary>
/// The game scene's cameras, lobby widgets and music with the logics that run them, the settings-view and
/// rate-us hubs they listen to, and the fighter choices' persistence.
/// </summary>
public static class LobbyParts
{
    /// <summary>Call after the world is built (the cameras and widgets go into its record) and after the arena builder.</summary>
    public static void Build(SceneObject root, SceneObject logics, GameEntryPoint entryPoint, LevelsSceneRefs levelsRefs)
    {
        GameCameras.Build(root, levelsRefs);
        LobbyWidgets.Build(root, levelsRefs);

        var hubs = root.Engine.CreateObject("Lobby Hubs", root);
        entryPoint.initablesOnStart.Add(hubs.AddComponent<SettingsViewFeature>());
        hubs.AddComponent<RateUsViewFeature>();

        logics.AddComponent<CharactersSaveAndLoadDataLogic>();
        logics.AddComponent<SettingsViewSaveAndLoadDataLogic>();
        logics.AddComponent<CameraLogic>();
        logics.AddComponent<LobbyLogic>();
        logics.AddComponent<WinsCountViewLogic>();
        logics.AddComponent<PrepareToBattleViewLogic>();
        logics.AddComponent<RestartLevelBtnViewLogic>();
        logics.AddComponent<BackBtnViewLogic>();
        // Music by level state here; the fighters' hit, whoosh and voice sounds belong with the fight's logics,
        // which call AudioFeature.PlaySound/PlayVoice from the fighter events.
        logics.AddComponent<LobbyMusicLogic>();
        logics.AddComponent<ArenaMusicLogic>();
        logics.AddComponent<AudioPitchLogic>();
    }
}
