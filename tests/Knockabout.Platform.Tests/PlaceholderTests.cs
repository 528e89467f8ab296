/*
 * Checks that the platform assembly loads, reached through its PlatformInfo type.
 */
namespace Knockabout.Platform.Tests;

public class PlaceholderTests
{
    [Fact]
    public void PlatformAssemblyLoads() => Assert.NotNull(typeof(Knockabout.Platform.PlatformInfo).Assembly);
}
