/*
 * Console commands that inspect and drive the `LevelsFeature` hub, plus one that switches the
 * language. The hub commands get it through `Hub()`, and a null result makes them end without
 * effect. `Arena` and `Lobby` both finish in `SwitchUnderCover`, which raises the white screen
 * first and changes the level state a moment later, so neither has taken effect when the command
 * returns.
 */
using System.Globalization;
using System.Linq;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>The level hub's console commands; they act only in debug mode.</summary>
public static class LevelsDebugCommands
{
    /// <summary>
    /// A negative delta takes medals away; the hub stops at 0, so -5 on 3 wins leaves 0. It needs a
    /// current arena.
    /// </summary>
    [DebugCommand("medals", "Adds medals")]
    public static void Medals(int delta) => Hub()?.AddMedals(delta);

    [DebugCommand("battles", "Show battles count")]
    public static void Battles()
    {
        var hub = Hub();
        if (hub != null) Log.Info(string.Format(CultureInfo.InvariantCulture, "Battles count : {0}", hub.battlesCount));
    }

    [DebugCommand("checklevelstored", "show stored levels data")]
    public static void CheckLevelStored()
    {
        var hub = Hub();
        if (hub == null) return;
        foreach (var record in hub.levelStoredDatas)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=green> Lvl : {0} is unlocked : {1} </color> ",
                record.id, record.unlocked));
    }

    /// <summary>Starts a battle in the arena with this id, under the white cover, as a play button does.</summary>
    [DebugCommand("arena", "Plays the arena with this id")]
    public static void Arena(string id)
    {
        var hub = Hub();
        if (hub == null) return;
        // The id must match exactly, case included; a miss logs the valid ids.
        var prefab = hub.settings.levels.Find(l => l.id == id);
        if (prefab == null)
        {
            Log.Warning($"arena: no arena '{id}'; the arenas are {string.Join(", ", hub.settings.levels.Select(l => l.id))}");
            return;
        }
        // Selected before the delayed state change, so that listeners to the Running state already
        // find the chosen arena.
        hub.selectedLevelPrefab = prefab;
        SwitchUnderCover(hub, EnumLevelState.Running);
    }

    /// <summary>Leaves the battle for the lobby, under the white cover.</summary>
    [DebugCommand("lobby", "Goes back to the lobby")]
    public static void Lobby()
    {
        var hub = Hub();
        if (hub != null) SwitchUnderCover(hub, EnumLevelState.Lobby);
    }

    private static void SwitchUnderCover(LevelsFeature hub, EnumLevelState state)
    {
        hub.ShowWhiteScreen();
        // At 1 s the cover is opaque: its fade-in ends at 0.3 s and its fade-out starts at 1.3 s.
        DelayedCallUtil.DelayedCall(hub, 1f, () =>
        {
            // `SetState` ignores an unchanged state, so a battle started from within a battle must
            // pass through the lobby first, or Running to Running would do nothing.
            if (state == EnumLevelState.Running && hub.state != EnumLevelState.Lobby) hub.SetState(EnumLevelState.Lobby);
            hub.SetState(state);
        });
    }

    /// <summary>Only a language the game ships is taken; anything else is logged and ignored.</summary>
    [DebugCommand("language", "Changes game language. Available languages: ko")]
    public static void Language(string name)
    {
        if (DebugSettings.DebugEngine() is not { } engine) return;
        var localization = Localization.Of(engine);
        // Name or code matches in any case, but the language's own `Name` is what gets assigned.
        var known = localization.Languages.FirstOrDefault(l =>
            string.Equals(l.Name, name, System.StringComparison.OrdinalIgnoreCase) ||
            string.Equals(l.Code, name, System.StringComparison.OrdinalIgnoreCase));
        if (known == null)
        {
            Log.Warning($"language: the game has no language '{name}'");
            return;
        }
        localization.CurrentLanguage = known.Name;
    }

    /// <summary>
    /// Null outside debug mode, silently, or when no hub resolves, with a warning.
    /// </summary>
    private static LevelsFeature? Hub()
    {
        if (DebugSettings.DebugEngine() is not { } engine) return null;
        var hub = DIContainer.Resolve<LevelsFeature>(engine);
        if (hub == null) Log.Warning("There is no level hub");
        return hub;
    }
}
