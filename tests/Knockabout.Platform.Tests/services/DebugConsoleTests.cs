/*
 * Checks that the debug console parses typed lines, runs registered static methods with converted
 * arguments and describes them in its help. Console() builds a console on a new engine and
 * registers the two methods of Commands. These append what they received to the shared Heard list,
 * which the tests compare with the expected call.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Platform.Tests.Services;

public class DebugConsoleTests
{
    private static readonly List<string> Heard = new();

    /// <summary>
    /// The methods must stay public, because GetMethod with just a name doesn't find private ones.
    /// </summary>
    private static class Commands
    {
        public static void Add(int amount) => Heard.Add("add " + amount);
        public static void Scale(float factor) => Heard.Add("scale " + factor.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static DebugConsole Console()
    {
        var console = DebugConsole.Of(new Engine());
        console.Register("add", "Adds", typeof(Commands).GetMethod(nameof(Commands.Add))!);
        console.Register("scale", "Scales", typeof(Commands).GetMethod(nameof(Commands.Scale))!);
        return console;
    }

    [Theory]
    [InlineData("add 5", true, "add 5")]
    [InlineData("ADD -3", true, "add -3")]
    [InlineData("scale 0.25", true, "scale 0.25")]
    [InlineData("scale 0,25", false, null)]
    [InlineData("add five", false, null)]
    [InlineData("add", false, null)]
    [InlineData("add 1 2", false, null)]
    [InlineData("nothing 1", false, null)]
    [InlineData("   ", false, null)]
    public void TypedLinesRunOnlyWellFormedCommands(string line, bool ran, string? heard)
    {
        // The list is static, as the registered methods have no instance to write to, so clearing,
        // running and comparing happen under one lock.
        lock (Heard)
        {
            Heard.Clear();
            Assert.Equal(ran, Console().Execute(line));
            // A refused line must leave the list empty, so returning false after running the
            // command would also fail.
            Assert.Equal(heard == null ? [] : new[] { heard }, Heard);
        }
    }

    [Fact]
    public void HelpListsEveryCommandWithItsUsage()
    {
        var console = Console();
        console.Execute("help");
        // The word in angle brackets is the parameter's name in Commands, so renaming that
        // parameter changes the help text.
        Assert.Contains(console.Output, l => l.StartsWith("add <amount> - Adds"));
        Assert.Contains(console.Output, l => l.StartsWith("scale <factor> - Scales"));
    }
}
