using Knockabout.Platform.Tests.Core;

namespace Knockabout.Platform.Tests;

/// <summary>
/// The test assembly's own entry point, used only when a test starts this assembly as a child process
/// (the test runner never calls it).
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args) => args switch
    {
        [PreferenceWriterChild.Mode, var folder] => PreferenceWriterChild.Run(folder),
        [QuitSignalChild.Mode, var folder] => QuitSignalChild.Run(folder),
        _ => 0,
    };
}
