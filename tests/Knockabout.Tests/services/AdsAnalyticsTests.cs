/*
 * Checks what a rewarded ad leaves in the analytics file, from the scripted show to the written
 * lines. The nested Rig puts the analytics components on the engine of an AdsRig, so ad events
 * raised there reach the reporting logics. Each test scripts one show, waits for the ad to load,
 * plays it, then reads the file back through Records, which flushes the buffer first. The lines
 * are compared as exact text, so parameter names, order and number format all count.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AdsAnalyticsTests
{
    private const string Connection = "ReachableViaLocalAreaNetwork";

    [Theory]
    [InlineData(AdShowOutcome.Watched, false, "success", "start", "watched")]
    [InlineData(AdShowOutcome.ClosedEarly, false, "success", "start", "canceled")]
    [InlineData(AdShowOutcome.Watched, true, "success", "start", "clicked")]
    [InlineData(AdShowOutcome.ClosedEarly, true, "success", "start", "clicked")]
    [InlineData(AdShowOutcome.DisplayFails, false, "success", "cancel", null)]
    public void TheFunnelReportsEachStepOfAnAdToTheEventServiceOnly(AdShowOutcome outcome, bool clicked, string available, string started, string? watched)
    {
        using var rig = new Rig(new AdScript { Show = outcome }, AnalyticsReadiness.Available);
        Assert.True(rig.Ads.WaitUntilReady());
        // A click wins over the ending: Watched and ClosedEarly both report "clicked" once the ad
        // was clicked. A failed display gives "cancel" and no watch line, so two lines instead of
        // three.
        rig.Ads.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        if (clicked)
        {
            // A click needs a running show, so frames pass until the mediation has one.
            rig.Ads.Host.RunUntil(() => rig.Ads.Mediation.CurrentShow != null, 200);
            rig.Ads.Mediation.ClickAd();
        }
        rig.Ads.Host.RunUntil(() => !rig.Ads.Ads.isWatchingReward, 1000);

        string Line(string name, string result) =>
            $$"""events {{name}} {"ad_type":"rewarded","placement":"Revive","result":"{{result}}","connection":"{{Connection}}"}""";
        var expected = new[] { Line("video_ads_available", available), Line("video_ads_started", started) }.ToList();
        if (watched != null) expected.Add(Line("video_ads_watch", watched));
        // The filter takes lines of every service, so a funnel event that also went to "analytics"
        // would break the equality.
        Assert.Equal(expected, rig.Records().Where(r => r.Contains("video_ads")));
    }

    [Theory]
    [InlineData(-1.0, true, false, false)]
    [InlineData(0.0, true, true, false)]
    [InlineData(0.02, true, true, true)]
    [InlineData(0.02, false, false, true)]
    public void RevenueGoesToTheSecondServiceOnceReadyUnlessUnknownAndToTheAttributionOnlyAboveZero(
        double revenue, bool ready, bool purchase, bool attribution)
    {
        // The two targets differ at the edges: -1 reaches neither, 0 is a purchase but no
        // attribution, and 0.02 with a failed check still reaches the attribution.
        using var rig = new Rig(new AdScript { Revenue = revenue }, ready ? AnalyticsReadiness.Available : AnalyticsReadiness.Failed);
        Assert.True(rig.Ads.WaitUntilReady());
        // Gives the readiness check time to finish before the ad is watched; a purchase sent
        // earlier would miss the second service.
        rig.Ads.Host.RunSeconds(1);
        rig.Ads.Watch(EnumAdPlacementType.DailyArena);

        // Invariant round-trip text gives 0.02 as "0.02" on a machine whose culture writes a
        // decimal comma too.
        var value = revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        var records = rig.Records();
        Assert.Equal(purchase ? new[]
        {
            $$"""analytics purchase {"type":"rewarded","value":{{value}},"currency":"USD","location":"US","affiliation":"Local","placement":"DailyArena"}""",
        } : [], records.Where(r => r.StartsWith("analytics purchase", StringComparison.Ordinal)));
        Assert.Equal(attribution ? new[]
        {
            $$"""attribution ad_revenue {"network":"Local","mediation":"local_mediation","revenue":{{value}},"currency":"USD","adUnitIdentifier":"{{AdsRig.Unit}}","location":"US"}""",
        } : [], records.Where(r => r.StartsWith("attribution", StringComparison.Ordinal)));
    }

    /// <summary>The ads rig with the analytics hub, its check and the two reporting logics, writing to a temporary folder.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly AdsRig Ads;
        private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-ads-analytics-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// The ads rig comes first because the analytics service is looked up by its engine. Folder
        /// and readiness are set before the components that use them are added.
        /// </summary>
        public Rig(AdScript script, AnalyticsReadiness readiness)
        {
            Ads = new AdsRig(script: script);
            var analytics = LocalAnalytics.Of(Ads.Engine);
            analytics.DataFolder = folder;
            analytics.Readiness = readiness;
            var root = Ads.Engine.CreateObject("Analytics");
            using (Ads.Engine.BeginBuild())
            {
                var hub = root.AddComponent<AnalyticsFeature>();
                hub.settings = new AnalyticsSettings
                {
                    types = [new AdTypeSettings { type = EnumAdType.Rewarded, nameAtEvent = "rewarded" }],
                    placements = [new AdsPlacementSettings { placement = EnumAdPlacementType.Revive, nameAtEvent = "" }],
                };
                root.AddComponent<GoogleAnalyticsInitLogic>();
                root.AddComponent<AdsAnalyticsLogic>();
                root.AddComponent<RevenueAnalyticsLogic>();
            }
        }

        public string[] Records()
        {
            LocalAnalytics.Of(Ads.Engine).Flush();
            var path = Path.Combine(folder, LocalAnalytics.FileName);
            // No file means nothing was ever written, which counts as no records rather than as a
            // failure.
            return File.Exists(path) ? File.ReadAllLines(path).Select(AnalyticsRig.Record).ToArray() : [];
        }

        public void Dispose()
        {
            // Shutdown writes the lines still buffered, so it must come before the delete, or the
            // folder could appear again.
            Ads.Engine.Shutdown();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
