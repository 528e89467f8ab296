/*
 * Feeds argument lists to ProgramOptions.Parse and checks both the event it returns and the exact
 * error text, so a reworded message or a changed list of event names breaks these rows.
 */
using Knockabout.Settings;

namespace Knockabout.Tests;

public class ProgramOptionsTests
{
    /// <summary>
    /// A name matches in any case, but a number is refused, though Enum.TryParse would accept "1".
    /// A switch with no value after it is reported as an unknown argument, not as an unknown event.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--event", "halloween" }, EEventType.Halloween, null)]
    [InlineData(new[] { "--event", "HalloWeen" }, EEventType.Halloween, null)]
    [InlineData(new[] { "--event", "NEWYEAR" }, EEventType.NewYear, null)]
    [InlineData(new[] { "--event", "none" }, EEventType.None, null)]
    [InlineData(new[] { "--debug", "--event", "newyear", "--frames", "5" }, EEventType.NewYear, null)]
    [InlineData(new[] { "--event", "easter" }, null, "Unknown event: easter (none, halloween, newyear)")]
    [InlineData(new[] { "--event", "1" }, null, "Unknown event: 1 (none, halloween, newyear)")]
    [InlineData(new[] { "--event", "" }, null, "Unknown event:  (none, halloween, newyear)")]
    [InlineData(new[] { "--event" }, null, "Unknown argument: --event")]
    [InlineData(new[] { "--events", "halloween" }, null, "Unknown argument: --events")]
    public void TheEventSwitchNamesOneOfTheEventsInAnyCase(string[] args, EEventType? expected, string? error)
    {
        var options = ProgramOptions.Parse(args);
        Assert.Equal(error, options.Error);
        Assert.Equal(expected, options.Event);
    }
}
