/*
 * Checks that keeping copies of a record numbers them without overwriting, drops the oldest beyond
 * a limit and leaves other names' files alone. Each test instance works in its own temporary
 * folder.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public sealed class KeptCopiesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("knockabout-kept").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ACopyNeverReplacesAnotherAndOnlyTheLastFewStay()
    {
        // Writes two more than the limit, so copies 1 and 2 must go and the list must start at 3,
        // oldest first.
        for (var i = 1; i <= KeptCopies.Kept + 2; i++) KeptCopies.Keep(folder, "Record", Encoding.UTF8.GetBytes(i.ToString()));
        File.WriteAllText(Path.Combine(folder, "Other.kept-1.json"), "not this name's");

        var kept = KeptCopies.Of(folder, "Record").Select(File.ReadAllText);

        Assert.Equal(Enumerable.Range(3, KeptCopies.Kept).Select(i => i.ToString()), kept);
        Assert.True(File.Exists(Path.Combine(folder, "Other.kept-1.json")));
    }
}
