/*
 * Checks that a haptic impact is logged once and shows as a pulse for 0.2 real seconds, with the
 * time scale at 0 so that only real time moves.
 */
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;

namespace Knockabout.Platform.Tests.Device;

public class DesktopHapticsTests
{
    [Theory]
    [InlineData(HapticImpact.Light, "Haptic impact: light")]
    [InlineData(HapticImpact.Medium, "Haptic impact: medium")]
    [InlineData(HapticImpact.Heavy, "Haptic impact: heavy")]
    public void AnImpactIsLoggedAndPulsesForAFifthOfARealSecondEvenWhileTheGameIsPaused(HapticImpact impact, string line)
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine, 0.05f);
        var haptics = Haptics.Of(engine);
        Assert.Same(haptics, Haptics.Of(engine));
        engine.Time.TimeScale = 0;
        using var log = Log.Capture();

        haptics.Impact(impact);
        Assert.Equal(line, log.Entries.Single().Text);
        var desktop = (DesktopHaptics)haptics;
        // Three steps of 0.05 make 0.15 seconds, before the pulse ends; two more make 0.25, past
        // it.
        host.Step(3);
        Assert.Equal(impact, desktop.Pulse);
        host.Step(2);
        Assert.Null(desktop.Pulse);
    }
}
