/*
 * Checks that drawing an opponent's name or country from a list fails softly: an empty name list
 * or null chances give false and a warning in the log, not an exception. The logging tests open
 * the capture before the pick, so the warning lands in it.
 */
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class OpponentIdentityPickerTests
{
    [Fact]
    public void AnEmptyNamesListSkipsThePickAndLogs()
    {
        using var log = Log.Capture();
        Assert.False(OpponentIdentityPicker.TryPickName([], out var name));
        Assert.Equal("", name);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void NoCountryWeightsSkipThePickAndLog()
    {
        using var log = Log.Capture();
        Assert.False(OpponentIdentityPicker.TryPickCountry(null, out _));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void ACountryWithoutWeightIsNeverDrawn()
    {
        CountryChanceSettings[] chances = [new("us", 0), new("de", 1), new("fr", 0)];
        // The pick is repeated because a single draw proves little; weights 0, 1, 0 must give de
        // fifty times running.
        for (var i = 0; i < 50; i++)
        {
            Assert.True(OpponentIdentityPicker.TryPickCountry(chances, out var code));
            Assert.Equal("de", code);
        }
    }

    [Fact]
    public void ANameIsDrawnFromTheList()
    {
        Assert.True(OpponentIdentityPicker.TryPickName([new("Mia", "fr")], out var name));
        Assert.Equal("Mia", name);
    }
}
