namespace Knockabout.Platform.Tests;

/// <summary>
/// The test assembly's own entry point, used only when a test starts this assembly as a child process
/// (the test runner never calls it).
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args) =>
        args is [Core.PreferenceWriterChild.Mode, var folder] ? Core.PreferenceWriterChild.Run(folder) : 0;
}
