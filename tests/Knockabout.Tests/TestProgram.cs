using System;
using System.Globalization;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests;

/// <summary>
/// The test assembly's own entry point, used only when a test starts this assembly as a child process
/// (the test runner never calls it).
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case [BattleReproducibilityTests.ChildMode, var arena]:
                Console.Out.Write(BattleReproducibilityTests.Play(int.Parse(arena, CultureInfo.InvariantCulture)));
                return 0;
            default:
                Console.Error.WriteLine("Unknown mode: " + string.Join(" ", args));
                return 2;
        }
    }
}
