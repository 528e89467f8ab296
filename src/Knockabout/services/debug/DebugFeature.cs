/*
 * Builds a panel of cheat buttons, polls three keys and runs a battle loop, handing the real work
 * to the character, level, shop and clock hubs and to DebugCheats. Awake hides the panel, Start
 * makes its buttons when debug mode is on, and each level set afterwards picks again which buttons
 * show. A click runs through CreateButton's handler, which reads the typed text and passes it on,
 * parsed if need be, to the action. The loop and the spawn check share the testing flag: AutoTest
 * raises it, CheckSpawn drops it, and the loop ends when it next looks.
 */
using System;
using System.Collections;
using System.Globalization;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Services.Debug;

/// <summary>
/// The testers' panel of cheat buttons, the debug keys K (kill the opponents), T (slow time) and Y (AI on/off),
/// and the automatic test loop. Everything here acts only while the run's debug switch is on; with it off the
/// panel stays hidden and a frame costs one check.
/// </summary>
public sealed class DebugFeature : Initable
{
    public const float SlowTimeScale = 0.1f;
    /// <summary>
    /// The panel's level button grants this many medals through AddMedals, whereas the levels
    /// console word unlocks record by record.
    /// </summary>
    public const int UnlockAllLevelsMedals = 10000;
    public const string AutoTestWord = "autotest";

    /// <summary>
    /// Awake reads this once, so setting it later builds no sliders.
    /// </summary>
    public bool audioSettings;
    public DebugAudioSettingsView? audioSettingsView;
    public DebugViewRefs? debugView;

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;

    /// <summary>
    /// Being true at the outset starts nothing: the loop runs only once AutoTest is called, and
    /// this flag is its sole exit condition.
    /// </summary>
    public bool testing = true;
    public bool waitSpawn;

    [SimpleInject] private TimeScaleFeature _time = null!;

    // The debug pause and the T slow-down are held on the clock hub beside the game's own pauses, so letting
    // them go leaves a revive offer or an ad that had paused the game paused.
    private bool _pausedByPanel;
    private bool _buttonsMade;

    public bool debugMode => DebugSettings.Of(Engine).debugMode;

    /// <summary>Whether the panel's pause or the slow-down key holds the time scale now.</summary>
    public bool HoldsTimeScale => _pausedByPanel || _time.IsDebugSlowDown;

    /// <summary>
    /// Only the panel's root comes back in Start. The close button, the command list and its scroll
    /// view stay hidden until OpenDebugCommands shows them.
    /// </summary>
    protected override void Awake()
    {
        if (audioSettings) audioSettingsView?.Init();
        if (debugView != null)
        {
            debugView.closeBtn?.SceneObject.SetActive(false);
            debugView.debugCommandsParent?.SetActive(false);
            debugView.scrollView?.SetActive(false);
            debugView.SceneObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (!debugMode || debugView == null) return;
        debugView.SceneObject.SetActive(true);
        // The order matters: a new button is made active whatever its type, and the refresh then
        // hides those that do not belong to the current state.
        CreateDebugCommandButtons();
        RefreshDebugCommandsButtons();
    }

    /// <summary>
    /// Named methods are subscribed rather than lambdas, so that OnDisable can remove the very same
    /// handlers. A handler added here needs its twin there, or disabling and enabling again would
    /// make it run twice.
    /// </summary>
    protected override void OnEnable()
    {
        if (debugView?.openBtn != null) debugView.openBtn.Clicked += OpenWithoutPause;
        if (debugView?.openWithStopTimeBtn != null) debugView.openWithStopTimeBtn.Clicked += OpenWithPause;
        if (debugView?.closeBtn != null) debugView.closeBtn.Clicked += CloseDebugCommands;
        _levels.OnLevelSet += RefreshDebugCommandsButtons;
        _characters.OnAllCharactersSet += CheckSpawn;
    }

    protected override void OnDisable()
    {
        if (debugView?.openBtn != null) debugView.openBtn.Clicked -= OpenWithoutPause;
        if (debugView?.openWithStopTimeBtn != null) debugView.openWithStopTimeBtn.Clicked -= OpenWithPause;
        if (debugView?.closeBtn != null) debugView.closeBtn.Clicked -= CloseDebugCommands;
        _levels.OnLevelSet -= RefreshDebugCommandsButtons;
        _characters.OnAllCharactersSet -= CheckSpawn;
    }

    protected override void Update()
    {
        // Read afresh each frame, so the keys follow the switch as soon as it changes.
        if (!debugMode) return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.K)) DebugCheats.KillAllAI(_characters);
        if (input.GetKeyDown(Key.T)) ToggleSlowTime();
        if (input.GetKeyDown(Key.Y)) DebugCheats.BotOff(_characters);
    }

    private void OpenWithoutPause() => OpenDebugCommands(false);

    private void OpenWithPause() => OpenDebugCommands(true);

    public void OpenDebugCommands(bool stopTime)
    {
        if (!debugMode || debugView == null) return;
        RefreshDebugCommandsButtons();
        debugView.debugCommandsParent?.SetActive(true);
        debugView.scrollView?.SetActive(true);
        // The flag keeps the panel to one Hold at a time, which the single Release in
        // CloseDebugCommands balances. Opening without a pause takes no hold, and closing then
        // releases none.
        if (stopTime && !_pausedByPanel)
        {
            _pausedByPanel = true;
            _time.Hold(ETimePause.DebugPanel);
        }
        debugView.openBtn?.SceneObject.SetActive(false);
        debugView.openWithStopTimeBtn?.SceneObject.SetActive(false);
        debugView.closeBtn?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// There is no debug mode check here, so an open panel can still be closed, and its pause let
    /// go, after the switch is turned off.
    /// </summary>
    public void CloseDebugCommands()
    {
        if (debugView == null) return;
        debugView.openBtn?.SceneObject.SetActive(true);
        debugView.openWithStopTimeBtn?.SceneObject.SetActive(true);
        if (_pausedByPanel)
        {
            _pausedByPanel = false;
            _time.Release(ETimePause.DebugPanel);
        }
        debugView.scrollView?.SetActive(false);
        debugView.debugCommandsParent?.SetActive(false);
        debugView.closeBtn?.SceneObject.SetActive(false);
    }

    /// <summary>T: a tenth of the speed, and back to the speed the game would run at without it. A pause stays a pause.</summary>
    public void ToggleSlowTime() => _time.SetDebugSlowDown(_time.IsDebugSlowDown ? 0f : SlowTimeScale);

    /// <summary>Shows the buttons of the current state: the battle's while Running, the lobby's otherwise.</summary>
    public void RefreshDebugCommandsButtons()
    {
        if (debugView == null) return;
        // Everything but Running counts as lobby, so LevelComplete shows the lobby buttons too.
        var shown = _levels.state == EnumLevelState.Running ? ECommandAvailiableType.Running : ECommandAvailiableType.Lobby;
        foreach (var button in debugView.debugCommandViewRefs)
            if (button.Exists()) button.SceneObject.SetActive(button.availiableType == shown);
    }

    private void CreateDebugCommandButtons()
    {
        // A second pass would append a duplicate of each button to the view's list.
        if (_buttonsMade) return;
        _buttonsMade = true;
        const ECommandAvailiableType running = ECommandAvailiableType.Running;
        const ECommandAvailiableType lobby = ECommandAvailiableType.Lobby;
        // WhileRunning tests the state at the moment of the click, not when the button is made.
        CreateDebugCommandButton("Enable/Disable AI", running, () => WhileRunning(() => DebugCheats.BotOff(_characters)));
        CreateDebugCommandButton("Increase Player Level by 1", running, () => WhileRunning(() => ChangePlayerLevel(1)));
        CreateDebugCommandButton("Decrease Player Level by 1", running, () => WhileRunning(() => ChangePlayerLevel(-1)));
        CreateDebugCommandButton("Kill all AI", running, () => DebugCheats.KillAllAI(_characters));
        CreateDebugCommandButton("Kill Random AI", running, () => DebugCheats.KillRandomAI(_characters, Engine.Random));
        CreateDebugCommandButton("Activate Player x5 Boost", running, ActivatePlayerBoost);
        CreateDebugCommandButton("Ignore Player", running, () => _characters.aiIngorePlayer = !_characters.aiIngorePlayer);
        CreateDebugCommandButton("Delete Game Saved Data", lobby, DeleteSavedData);
        // The int parameter selects the overload that parses the field with ParseInt: "250" adds
        // 250, "-50" passes -50, and "abc" logs an error and passes 0.
        CreateDebugCommandButton("Add money", lobby, (int value) => _shop.AddMoney(value, "debug", "debug"));
        CreateDebugCommandButton("Unlock All Levels", lobby, () => _levels.AddMedals(UnlockAllLevelsMedals));
        CreateDebugCommandButton("Unlock All Skins", lobby, () => DebugCheats.UnlockAllSkins(_shop, _characters));
        CreateDebugCommandButton("Unlock All Clothes", lobby, () => _shop.AddOpenClothProgress(DebugCheats.ClothProgressForAll));
    }

    private void WhileRunning(Action action)
    {
        if (_levels.state == EnumLevelState.Running) action();
    }

    /// <summary>
    /// The new level is not clamped here: at level 1 a delta of -1 hands 0 to SetCharacterLevel.
    /// </summary>
    private void ChangePlayerLevel(int delta)
    {
        if (_characters.player.Exists()) _characters.SetCharacterLevel(_characters.player!, _characters.player!.level + delta);
    }

    /// <summary>
    /// The flag is set even when there is no player fighter. The level is set outright, not raised
    /// by a step, so a fighter above 4 comes down to it.
    /// </summary>
    private void ActivatePlayerBoost()
    {
        _characters.playerHasBoost = true;
        if (_characters.player.Exists()) _characters.SetCharacterLevel(_characters.player!, 4);
    }

    private static void DeleteSavedData()
    {
        SaveAndLoadDataFeature.DeleteSavedData();
        CloudSaveFeature.DeleteCloudSaved();
    }

    /// <summary>
    /// The text is ignored and the input field hidden, since the action takes no argument.
    /// </summary>
    public DebugCommandViewRefs? CreateDebugCommandButton(string label, ECommandAvailiableType type, Action action) =>
        CreateButton(label, type, false, _ => action());

    public DebugCommandViewRefs? CreateDebugCommandButton(string label, ECommandAvailiableType type, Action<int> action) =>
        CreateButton(label, type, true, text => action(ParseInt(text)));

    public DebugCommandViewRefs? CreateDebugCommandButton(string label, ECommandAvailiableType type, Action<float> action) =>
        CreateButton(label, type, true, text => action(ParseFloat(text)));

    /// <summary>
    /// The action gets the text as typed, unparsed, and an empty string when the button has no
    /// input field.
    /// </summary>
    public DebugCommandViewRefs? CreateDebugCommandButton(string label, ECommandAvailiableType type, Action<string> action) =>
        CreateButton(label, type, true, action);

    /// <summary>The int argument of a button; text that is not a whole number is logged and counts as 0.</summary>
    public static int ParseInt(string text)
    {
        // A sign and surrounding spaces are accepted, so " -12 " gives -12. "1.5" and
        // "3000000000", which overflows an int, both end up as 0.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error("Cannot parse text to int : " + text);
        return 0;
    }

    /// <summary>The float argument of a button, read with the invariant culture; anything else is logged and counts as 0.</summary>
    public static float ParseFloat(string text)
    {
        // The dot is the decimal mark and an exponent is allowed: "1.5e2" gives 150, while "1,5"
        // fails. The finite check turns away "NaN" and "Infinity", which TryParse itself accepts.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        Log.Error("Cannot parse text to float : " + text);
        return 0f;
    }

    /// <summary>
    /// Returns null when the view or its template is missing, or when the made object lacks the
    /// refs component. Callers that keep the result must allow for that.
    /// </summary>
    private DebugCommandViewRefs? CreateButton(string label, ECommandAvailiableType type, bool withArgument, Action<string> run)
    {
        if (debugView?.debugCommandViewPrefab == null) return null;
        var made = debugView.debugCommandViewPrefab.Instantiate(debugView.debugCommandsParent?.Transform);
        made.SetActive(true);
        var button = made.GetComponent<DebugCommandViewRefs>();
        if (button == null)
        {
            Log.Error("The debug command template has no DebugCommandViewRefs");
            return null;
        }
        button.availiableType = type;
        button.withArgument = withArgument;
        if (button.actionNameText != null) button.actionNameText.Value = label;
        button.actionInputField?.SceneObject.SetActive(withArgument);
        if (button.actionButton != null)
            button.actionButton.Clicked += () =>
            {
                var field = button.actionInputField;
                var text = withArgument && field != null ? field.Value : "";
                // Emptied before the action runs, so the field is clear for the next use even if
                // the action throws.
                if (field != null) field.Value = "";
                run(text);
            };
        // RefreshDebugCommandsButtons walks this list, so a button left out of it would stay
        // visible in every state. One added later shows at once and is sorted at the next refresh.
        debugView.debugCommandViewRefs.Add(button);
        return button;
    }

    [DebugCommand(AutoTestWord, "Plays battles one after another, killing the AI, until a battle spawns one fighter")]
    public static void AutoTestCommand()
    {
        if (DebugSettings.DebugEngine() is not { } engine) return;
        if (DIContainer.Resolve<DebugFeature>(engine) is { } feature) feature.AutoTest();
        else Log.Warning(AutoTestWord + ": there is no debug panel");
    }

    /// <summary>Starts the automatic test loop: battle after battle in random arenas, each won by killing the AI.</summary>
    public void AutoTest()
    {
        if (!debugMode) return;
        // An earlier run may have ended with this cleared by CheckSpawn, and the loop would then
        // stop at its first test.
        testing = true;
        StartRoutine(AutoTestLoop());
    }

    /// <summary>
    /// One pass takes about 2 seconds, or 3.5 when it finds the battle complete (1 + 1.5 + 1) and
    /// goes back to the lobby. Clearing the testing flag does not cut a pass short: the remaining
    /// waits and steps still run.
    /// </summary>
    private IEnumerator AutoTestLoop()
    {
        _levels.isControlsTutorialCompleted = true;
        yield return Wait.Seconds(3);
        while (testing)
        {
            if (_levels.state == EnumLevelState.Lobby && _levels.settings.levels.Count > 0)
            {
                // Next excludes its upper bound, so the index stays within the list; the count
                // check above keeps an empty list from being indexed.
                _levels.selectedLevelPrefab = _levels.settings.levels[Engine.Random.Next(_levels.settings.levels.Count)];
                _levels.SetState(EnumLevelState.Running);
            }
            // Not an else: a battle started just above is handled in the same pass. Opponents that
            // are not there yet are killed on a later pass, as this repeats while the battle runs.
            if (_levels.state == EnumLevelState.Running)
            {
                DebugCheats.KillAllAI(_characters);
                waitSpawn = false;
            }
            yield return Wait.Seconds(1);
            if (_levels.state == EnumLevelState.LevelComplete)
            {
                yield return Wait.Seconds(1.5);
                _levels.SetState(EnumLevelState.Lobby);
                yield return Wait.Seconds(1);
            }
            else yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Runs whenever the character set is announced. A battle with one fighter or none has nobody
    /// to fight, so it is logged and ends the test loop.
    /// </summary>
    private void CheckSpawn()
    {
        if (_levels.state != EnumLevelState.Running) return;
        waitSpawn = false;
        if (_characters.allCharacters.Length <= 1)
        {
            Log.Error("SPAWN 1 CHARACTER");
            testing = false;
            return;
        }
        // Looks again 1.5 seconds later, reading the character array as it is then, to catch a set
        // that was full at first and has since shrunk to one or none.
        DelayedCallUtil.DelayedCall(this, 1.5f, () =>
        {
            if (_characters.allCharacters.Length > 1) return;
            Log.Error("SPAWN 1 CHARACTER AFTER 1.5 sec");
            testing = false;
        });
    }
}
