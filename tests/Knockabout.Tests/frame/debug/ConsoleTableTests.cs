/*
 * Compares the debug console's registered commands with a fixed list of words and help texts.
 * Registered feeds one test case per row, and Pending holds words that must not be registered yet.
 * Both tests register the commands on a new engine and read the resulting console.
 */
using System.Linq;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Debug;

/// <summary>
/// The console's table of command words: each word the testers know is registered with its help text, or is
/// named here as waiting for the feature that owns it.
/// </summary>
public class ConsoleTableTests
{
    /// <summary>Words whose features are not in the game yet; a word moves to the table when its feature lands.</summary>
    public static readonly string[] Pending =
        [];

    /// <summary>
    /// The help is compared in full, so rewording a command's help, even its punctuation, needs the
    /// same edit here. Words are case-sensitive keys as written, as in achData, and the order of
    /// the rows has no effect.
    /// </summary>
    public static TheoryData<string, string> Registered => new()
    {
        { "cloth", "Adds cloth progress" },
        { "money", "Adds money" },
        { "deletedata", "delete player saved data" },
        { "medals", "Adds medals" },
        { "battles", "Show battles count" },
        { "language", "Changes game language. Available languages: ko" },
        { "checklevelstored", "show stored levels data" },
        { "botoff", "Disable ai" },
        { "killai", "Kill all alive enemies" },
        { "killrai", "Kill random alive enemies" },
        { "skins", "Unlock all Characters" },
        { "levels", "Unlock all levels" },
        { "clothes", "Unlock all clothes" },
        { "apsid", "Show Audio settings" },
        { "deletecloud", "Delete cloud saves" },
        { "maxdebug", "Show max mediation debugger" },
        { "amazon", "enable disable amazon test mode" },
        { "ads", "disable ads" },
        { "a", "Shows view for changing animations" },
        { "shaders", "Switches every material between the lit shader and the simple one: shaders simple|full" },
        { "gizmos", "Shows or hides the arena's block boxes and spawn points" },
        { "cl", "Sets every fighter's battle level so its badge reads the number" },
        { "showach", "Show achievements data" },
        { "cach", "Complete achievements by order" },
        { "icach", "Complete achievements incremental by order" },
        { "ach", "Complete test ach" },
        { "leader", "Complete test ach" },
        { "achData", "submit saved data" },
        { "showsach", "Show service achievements data" },
        { "gsignin", "Games service sign-in: on signs in now, off signs out" },
        { "gsfail", "Games service requests fail: on or off" },
        { "tasks", "Regenerates tasks" },
        { "ct", "Complete current tasks" },
    };

    [Theory]
    [MemberData(nameof(Registered))]
    public void The_word_is_registered_with_its_help_text(string word, string help)
    {
        var console = DebugCommands.Register(new Engine());
        // Checked before the help, so a missing word is reported as missing and not as a wrong
        // text.
        Assert.Contains(word, console.Words);
        Assert.Equal(help, console.Help(word));
    }

    /// <summary>
    /// Together with the test above this keeps the two lists apart: a word in both fails here if it
    /// is registered and fails there if it isn't. While Pending is empty there is nothing to find
    /// and the test passes.
    /// </summary>
    [Fact]
    public void A_pending_word_is_not_registered_yet_and_no_word_is_both()
    {
        var console = DebugCommands.Register(new Engine());
        var landed = Pending.Where(w => console.Words.Contains(w)).ToList();
        // Gathers the offending words first, so one failure names them all.
        Assert.True(landed.Count == 0, "registered now, move to the table: " + string.Join(", ", landed));
    }
}
