/*
 * Runs the game's entry point with no arguments and expects exit code 0.
 */
namespace Knockabout.Tests;

public class BuildTests
{
    [Fact]
    public void GameAssemblyLoads() => Assert.Equal(0, Program.Main([]));
}
