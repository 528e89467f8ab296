using System.Collections.Generic;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>
/// Hands the game scene's parts to the level hub. The hub lives once in the loader context (the save store
/// reads it while it starts), while cameras, lights and views belong to the game scene; binding them at the
/// scene's creation keeps the hub pointing at live parts after a restart of the scene.
/// </summary>
[CreationOrder(-5)]
public sealed class LevelsSceneBinding : Component
{
    public Camera? camera;
    public Light? mainLight;
    public CollisionCatcher? deathZone;
    public Image? whiteScreenImage;
    public VirtualCamera? lobbyCamera;
    public List<VirtualCamera> runningCameras = new();
    public VirtualCamera? winCamera;
    public SceneObject? winCameraTarget;
    public SceneObject? lobbyCameraTrack;
    public RestartLevelBtnViewRefs? restartLevelBtnView;
    public BackBtnViewRefs? backBtnView;
    public BottomLobbyMenuViewRefs? bottomLobbyMenuView;
    public WinsCountViewRefs? winsCountView;
    public SpriteTapCatcher? tapCatcher;
    public UIView? prepareToBattleView;

    protected override void Awake()
    {
        var levels = Engine.FindFirst<LevelsFeature>();
        if (levels == null)
        {
            Log.Error("LevelsSceneBinding: there is no level hub");
            return;
        }
        levels.camera = camera;
        levels.mainLight = mainLight;
        levels.deathZone = deathZone;
        levels.whiteScreenImage = whiteScreenImage;
        BindCameras(levels);
        BindWidgets(levels);
        levels.BindWhiteScreen();
    }

    private void BindCameras(LevelsFeature levels)
    {
        levels.lobbyCamera = lobbyCamera;
        levels.runningCameras = runningCameras;
        levels.winCamera = winCamera;
        levels.winCameraTarget = winCameraTarget;
        levels.lobbyCameraTrack = lobbyCameraTrack;
        levels.activeRunningCamera = null;
    }

    private void BindWidgets(LevelsFeature levels)
    {
        levels.restartLevelBtnView = restartLevelBtnView;
        levels.backBtnView = backBtnView;
        levels.bottomLobbyMenuView = bottomLobbyMenuView;
        levels.winsCountView = winsCountView;
        levels.tapCatcher = tapCatcher;
        levels.prepareToBattleView = prepareToBattleView;
    }
}
