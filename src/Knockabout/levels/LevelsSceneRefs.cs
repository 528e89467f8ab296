using System.Collections.Generic;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>
/// The game scene's parts that the level logics work with: filled by the scene's builder, handed to the level
/// hub (which outlives the scene) when the scene binds, and taken back when it goes.
/// </summary>
public sealed class LevelsSceneRefs
{
    /// <summary>The rendering camera; overhead views face along it.</summary>
    public Camera? camera;

    public Light? mainLight;
    public CollisionCatcher? deathZone;

    /// <summary>The white cover of every arena switch, hidden until a switch shows it.</summary>
    public Image? whiteScreenImage;

    public VirtualCamera? lobbyCamera;
    public List<VirtualCamera> runningCameras = new();
    public VirtualCamera? winCamera;
    public SceneObject? winCameraTarget;

    /// <summary>The fallback lobby path's object (its child carries the path) for an arena without one of its own.</summary>
    public SceneObject? lobbyCameraTrack;

    public RestartLevelBtnViewRefs? restartLevelBtnView;
    public BackBtnViewRefs? backBtnView;
    public BottomLobbyMenuViewRefs? bottomLobbyMenuView;
    public WinsCountViewRefs? winsCountView;
    public SpriteTapCatcher? tapCatcher;
    public UIView? prepareToBattleView;

    /// <summary>The red-light yard's "don't move" banner.</summary>
    public UIView? dontMoveView;

    /// <summary>The lobby's buttons that open the wins leaderboard and the achievements.</summary>
    public Button? leaderboardBtn;
    public Button? achievementsBtn;

    /// <summary>The arena selection's cards (held by its logic, reached by the lobby tutorials through the hub).</summary>
    public LevelSelectionViewRefs? levelSelectionView;
}
