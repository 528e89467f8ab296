using System;
using System.Collections.Generic;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Settings;
using Knockabout.Services;

namespace Knockabout.Levels;

/// <summary>
/// The hub of the battle levels and the spine of the game's flow: the level state, the current arena, the
/// battle counters, the wins and the arenas' progress. Behaviour lives in the logic components that react
/// to its events.
/// </summary>
/// <remarks>
/// The hub lives once, in the loader context, so that the save store can reach it while it starts; the game
/// scene binds its parts (cameras, widgets, views) into it in one record when the scene starts.
/// </remarks>
public sealed class LevelsFeature : Initable, ISceneBound<LevelsSceneRefs>, IBattleCounts
{
    public event Action? OnInit;
    public event Action? OnBeforeStateSet;
    public event Action? OnStateSet;
    public event Action? OnAfterStateSet;
    public event Action? OnLevelSet;
    public event Action? OnBeforeLevelSet;
    public event Action? OnLevelSelectionViewActiveSet;
    public event Action? OnIsBackBtnViewActiveSet;
    public event Action? OnWinsCountSet;
    public event Action? OnWinsCountSetByDebugWindow;
    public event Action? OnLobbyCameraFinishedMoving;
    public event Action? OnMortalCombatStartedNewRound;
    public event Action? OnBeforeMortalCombatStartedNewRound;
    public event Action? OnFreeDailyArenaClicked;
    public event Action? OnNewLevelUnlocked;
    public event Action? OnBackButtonClicked;

    /// <summary>A bonus tile has lit up; the AI may send fighters to it.</summary>
    public event Action<TileBonusRef>? OnTileBonusGenerate;

    public LevelsSettings settings = new();

    /// <summary>The running camera in front; fighters steer relative to it.</summary>
    public VirtualCamera? activeRunningCamera;

    public EnumLevelState state;
    public EnumLevelState prevState;
    public bool lastLevelWon;
    public bool dailyLevelReward;
    public float timeFromLastStateChange;
    public LevelRefs? currentLevel;
    public string lastPlayedLevelId = "";
    public LevelPrefab? selectedLevelPrefab;
    public bool isControlsTutorialCompleted;
    public int battlesCount;
    public int sessionBattlesCount;
    public bool isPortraitOrientation;
    public List<LevelStoredData> levelStoredDatas = new();
    public int mortalCombatLiveEnemiesCount;

    /// <summary>The round record drawn for the current round-mode battle (a copy).</summary>
    public MortalCombatRoundSettings mortalCombatRoundSettings = new();
    public List<string> remoteDailyFirstArenasID = new();
    public List<string> remoteDailySecondArenasID = new();
    public string remoteDailyForceArenaID = "";
    public float remoteDailyArenaChance;
    public float remoteHoursForRefreshDailyArena;
    public volatile bool remoteState;
    public bool freeDailyArenaPlayed;
    public List<int> arenasMedalsForUnlock = new();
    public bool levelWithBallsSpawnPoints;
    public bool cameraDollyTrackDone;
    public int totalCountMedalsToUnlockAllLevels;
    public bool dailyLevelCanShowed;
    public bool howToPlayLevelTipShowed;

    /// <summary>The red-light yard's light and the seconds left in it; None outside a light battle.</summary>
    public EnumSquidGameState squidGameState;
    public float squidGameStateTimeLeft;

    /// <summary>
    /// A play button was accepted and the battle is on its way; every play handler checks it, so a second tap
    /// within the start window neither counts a second battle nor switches arenas. Cleared back in the lobby.
    /// </summary>
    public bool IsBattleStarting { get; private set; }

    /// <summary>The parts of the game scene that is bound; an empty record while none is.</summary>
    public LevelsSceneRefs SceneRefs { get; private set; } = new();

    private bool _isLevelSelectionViewActive;
    private bool _isBackBtnViewActive;
    private int _winsCount;

    public bool IsLevelSelectionViewActive
    {
        get => _isLevelSelectionViewActive;
        set
        {
            _isLevelSelectionViewActive = value;
            OnLevelSelectionViewActiveSet.SafeInvoke();
        }
    }

    public bool IsBackBtnViewActive
    {
        get => _isBackBtnViewActive;
        set
        {
            _isBackBtnViewActive = value;
            OnIsBackBtnViewActiveSet.SafeInvoke();
        }
    }

    public int WinsCount
    {
        get => _winsCount;
        set
        {
            _winsCount = Math.Max(0, value);
            OnWinsCountSet.SafeInvoke();
        }
    }

    int IBattleCounts.SessionBattlesCount => sessionBattlesCount;

    /// <summary>A ring arena: every hit knocks down. False while no arena exists.</summary>
    public bool IsRingArena => currentLevel.Exists() && currentLevel!.hitsForKO > 0;

    /// <summary>A red-light arena: it carries the doll's head. False while no arena exists.</summary>
    public bool IsSquidGameArena => currentLevel.Exists() && currentLevel!.dollHead.Exists();

    /// <summary>The red-light yard's "don't move" banner of the bound scene.</summary>
    public UIView? dontMoveView => SceneRefs.dontMoveView;

    /// <summary>An arena fought in rounds, one enemy at a time: it carries round settings. False while no arena exists.</summary>
    public bool IsMortalCombatArena => currentLevel.Exists() && currentLevel!.mortalCombatGameSettings != null;

    /// <summary>
    /// Takes the parts of a game scene that starts and starts its play afresh: no state, no arena, no battle on
    /// its way, the lobby widgets closed. The counters, the wins and the arenas' progress stay: they belong to
    /// the run, and the scene's persistence logic reads them from the record again.
    /// </summary>
    public void Bind(LevelsSceneRefs refs)
    {
        SceneRefs = refs;
        state = prevState = EnumLevelState.None;
        timeFromLastStateChange = 0;
        currentLevel = null;
        selectedLevelPrefab = null;
        activeRunningCamera = null;
        lastLevelWon = false;
        dailyLevelReward = false;
        levelWithBallsSpawnPoints = false;
        cameraDollyTrackDone = false;
        mortalCombatLiveEnemiesCount = 0;
        mortalCombatRoundSettings = new();
        squidGameState = EnumSquidGameState.None;
        squidGameStateTimeLeft = 0;
        IsBattleStarting = false;
        _isLevelSelectionViewActive = false;
        _isBackBtnViewActive = false;
        if (refs.whiteScreenImage.Exists()) refs.whiteScreenImage!.SceneObject.SetActive(false);
    }

    /// <summary>Forgets the parts of a scene that goes; a scene bound since then keeps its own.</summary>
    public void Unbind(LevelsSceneRefs refs)
    {
        if (SceneRefs != refs) return;
        SceneRefs = new();
        activeRunningCamera = null;
        currentLevel = null;
    }

    public override void Init()
    {
        base.Init();
        isPortraitOrientation = false;
        OnInit.SafeInvoke();
        SetState(EnumLevelState.Lobby);
    }

    /// <summary>
    /// Changes the level state and raises the three state events in order. An unchanged state is ignored;
    /// a listener may change the state again, and that change completes before the outer dispatch goes on.
    /// </summary>
    public void SetState(EnumLevelState newState)
    {
        if (newState == state) return;
        timeFromLastStateChange = 0;
        prevState = state;
        state = newState;
        if (newState == EnumLevelState.Lobby) IsBattleStarting = false;
        OnBeforeStateSet.SafeInvoke();
        OnStateSet.SafeInvoke();
        OnAfterStateSet.SafeInvoke();
    }

    /// <summary>Claims the one battle start; false while another start is on its way.</summary>
    public bool TryBeginBattleStart()
    {
        if (IsBattleStarting) return false;
        IsBattleStarting = true;
        return true;
    }

    /// <summary>Makes an arena instance current; the previous one is destroyed at the end of the frame.</summary>
    public void SetLevel(LevelRefs level)
    {
        if (currentLevel.Exists() && currentLevel != level) Engine.Destroy(currentLevel!.SceneObject);
        currentLevel = level;
        lastPlayedLevelId = level.id;
        OnBeforeLevelSet.SafeInvoke();
        OnLevelSet.SafeInvoke();
    }

    public void UnlockLevel(string id)
    {
        var record = levelStoredDatas.Find(r => r.id == id);
        if (record == null || record.unlocked) return;
        record.unlocked = true;
        OnNewLevelUnlocked.SafeInvoke();
    }

    /// <summary>
    /// The white cover of every arena switch: fades in over 0.3 s, stays white until 1.3 s after the call and
    /// fades out over 0.3 s, on game time. While it is up it takes every tap.
    /// </summary>
    public void ShowWhiteScreen()
    {
        var image = SceneRefs.whiteScreenImage;
        if (!image.Exists()) return;
        Tweens.Kill(image!);
        image!.Alpha = 0;
        image.RaycastTarget = true;
        image.SceneObject.SetActive(true);
        image.TweenFade(1f, 0.3f).SetTarget(image);
        image.TweenFade(0f, 0.3f).SetDelay(1.3f).SetTarget(image).OnComplete(() => image.SceneObject.SetActive(false));
    }

    /// <summary>Announces a tile that has just lit up.</summary>
    public void TileBonusGenerate(TileBonusRef tile) => OnTileBonusGenerate.SafeInvoke(tile);

    public void FreeDailyArenaClicked() => OnFreeDailyArenaClicked.SafeInvoke();

    /// <summary>The arena selection of the bound scene; null while none is.</summary>
    public LevelSelectionViewRefs? levelSelectionView => SceneRefs.levelSelectionView;

    /// <summary>Locks the arena selection's play buttons until its next refresh in the lobby.</summary>
    public void LockLevelsViewPlayBtn() => levelSelectionView?.LockPlayButtons();

    public void CallBeforeStartMortalCombatNewRound() => OnBeforeMortalCombatStartedNewRound.SafeInvoke();

    public void CallStartMortalCombatNewRound() => OnMortalCombatStartedNewRound.SafeInvoke();

    public void CallLobbyCameraFinishedMoving() => OnLobbyCameraFinishedMoving.SafeInvoke();

    public void CallBackButtonClicked() => OnBackButtonClicked.SafeInvoke();

    public string GetLevelType() => dailyLevelReward ? "daily" : "normal";

    /// <summary>Loads the active scene again by its name.</summary>
    public void RestartScene() => Engine.Scenes.LoadAsync(Engine.Scenes.ActiveScene.Name);

    /// <summary>
    /// The "medals" command: adds a delta to the current arena's wins and to the total (never below 0).
    /// Nothing happens while no arena exists.
    /// </summary>
    public void AddMedals(int delta)
    {
        if (!currentLevel.Exists())
        {
            Log.Warning("medals: there is no current arena");
            return;
        }
        currentLevel!.winsCount = Math.Max(0, currentLevel.winsCount + delta);
        _winsCount = Math.Max(0, _winsCount + delta);
        OnWinsCountSet.SafeInvoke();
        OnWinsCountSetByDebugWindow.SafeInvoke();
    }

    protected override void Update()
    {
        timeFromLastStateChange += Time.DeltaTime;
        if (!DebugSettings.Of(Engine).debugMode) return;
        if (Engine.Input.GetKeyDown(Key.KeypadPlus)) AddMedals(1);
        if (Engine.Input.GetKeyDown(Key.KeypadMinus)) AddMedals(-1);
    }
}
