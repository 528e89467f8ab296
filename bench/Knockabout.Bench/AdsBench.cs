using System;
using System.Diagnostics;
using System.Globalization;
using Knockabout.Frame.Device;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Bench;

/// <summary>
/// What the online state and the idle ads cost: one read of the machine's network state, and one headless frame
/// with the online flag, the ads hub and its provider (an ad loaded and waiting).
/// </summary>
public static class AdsBench
{
    private const int Rounds = 2000;

    public static void Run()
    {
        var machine = new DesktopDevice();
        Report("machine network read", Measure(() => _ = machine.IsReachable));
        Report("frame, online flag + idle ads", MeasureFrames());
    }

    private static double MeasureFrames()
    {
        var engine = new Engine(device: new DesktopDevice());
        var host = new HeadlessHost(engine);
        var root = engine.CreateObject("Ads");
        using (engine.BeginBuild())
        {
            root.AddComponent<InternetConnectionFeature>();
            root.AddComponent<AdsFeature>().settings = new AdsSettings { sdkKey = "bench", rewardedIdIOS = "bench", amazonEnable = false };
            root.AddComponent<RewardedAdsLogic>();
        }
        var mediation = LocalAdMediation.Of(engine);
        mediation.HasUserConsent = true; // answered, so the ad loads as it did before the consent popup
        mediation.SetSdkKey("bench");
        mediation.Initialize();
        host.RunSeconds(2);
        return Measure(host.Step);
    }

    private static double Measure(Action action)
    {
        for (var i = 0; i < Rounds / 10; i++) action();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++) action();
        return watch.Elapsed.TotalMilliseconds * 1000 / Rounds;
    }

    private static void Report(string what, double microseconds) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:F1} us", what, microseconds));
}
