using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Services.Haptics;
using Knockabout.Services.Music;

namespace Knockabout.Content.Screens;

/// <summary>
/// The game scene's cameras, lobby widgets, settings popup, sounds, haptics and music with the logics that run
/// them, the settings-view, haptics and rate-us hubs they listen to, and the fighter choices' persistence.
/// </summary>
public static class LobbyParts
{
    /// <summary>Call after the world is built (the cameras and widgets go into its record) and after the arena builder.</summary>
    public static void Build(SceneObject root, SceneObject logics, GameEntryPoint entryPoint, LevelsSceneRefs levelsRefs)
    {
        GameCameras.Build(root, levelsRefs);
        LobbyWidgets.Build(root, levelsRefs);

        var hubs = root.Engine.CreateObject("Lobby Hubs", root);
        var settingsView = hubs.AddComponent<SettingsViewFeature>();
        entryPoint.initablesOnStart.Add(settingsView);
        var rateUs = hubs.AddComponent<RateUsViewFeature>();
        hubs.AddComponent<VibrationsFeature>();
        // The popups lie on a canvas of their own over every lobby widget and the coin counter, so their shade
        // keeps the pointer and the focus keys from all of them; the back button, which closes them, goes over
        // the popups on that canvas.
        var popups = PopupsCanvas(root);
        SettingsPopup.Build(popups, settingsView);
        RateUsPopup.Build(popups, rateUs);
        var backButton = levelsRefs.backBtnView!.view!.Transform;
        backButton.SetParent(popups.Transform, worldPositionStays: false);
        backButton.SetAsLastSibling();

        logics.AddComponent<CharactersSaveAndLoadDataLogic>();
        logics.AddComponent<CameraLogic>();
        logics.AddComponent<LobbyLogic>();
        logics.AddComponent<WinsCountViewLogic>();
        logics.AddComponent<PrepareToBattleViewLogic>();
        logics.AddComponent<RestartLevelBtnViewLogic>();
        logics.AddComponent<BackBtnViewLogic>();
        logics.AddComponent<BoostLogic>();
        // The haptics logic listens before the switch loads, so a player with haptics on feels one impact at start.
        logics.AddComponent<VibrationsLogic>();
        logics.AddComponent<VibrationsSaveAndLoadDataLogic>();
        logics.AddComponent<SettingsViewSaveAndLoadDataLogic>();
        logics.AddComponent<GraphicsQualityLogic>();
        logics.AddComponent<SettingsViewLogic>();
        logics.AddComponent<RateUsSaveAndLoadDataLogic>();
        logics.AddComponent<RateUsViewLogic>();
        logics.AddComponent<GameSoundsLogic>();
        logics.AddComponent<KeyboardFocusGateLogic>();
        logics.AddComponent<LobbyMusicLogic>();
        logics.AddComponent<ArenaMusicLogic>();
        logics.AddComponent<AudioPitchLogic>();
    }

    /// <summary>Over the coin counter, under the arena cards (which go while a popup is open); one focus group with the lobby.</summary>
    public const int PopupsSortOrder = CoinCounter.SortOrder + 1;

    private static SceneObject PopupsCanvas(SceneObject root)
    {
        var canvasObject = root.Engine.CreateObject("Lobby Popups Canvas", root);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = PopupsSortOrder;
        canvas.FocusGroup = LobbyWidgets.FocusGroup;
        return canvasObject;
    }
}
