/*
 * Sets the level of each existing fighter from the console through CharactersFeature, and does
 * nothing when DebugSettings gives no engine.
 */
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>The fighters' console commands; they act only in debug mode.</summary>
public static class FighterDebugCommands
{
    [DebugCommand("cl", "Sets every fighter's battle level so its badge reads the number")]
    public static void CharactersLevel(int shown)
    {
        if (DebugSettings.DebugEngine() is not { } engine) return;
        if (DIContainer.Resolve<CharactersFeature>(engine) is not { } characters)
        {
            Log.Warning("There are no fighters");
            return;
        }
        // Stored levels are one below the number on the badge: typing 5 stores 4.
        foreach (var fighter in characters.allCharacters)
            if (fighter.Exists()) characters.SetCharacterLevel(fighter, shown - 1);
    }
}
