/*
 * Checks that a local header bidding request gets exactly one answer, either a bid or an error
 * message, after a delay on real time. Each row changes one condition of a request that would
 * otherwise win a bid.
 */
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;

namespace Knockabout.Platform.Tests.Services;

public class LocalHeaderBiddingTests
{
    private const string Slot = "5f2b9c4e-1a3d-4e6f-8b7a-9c0d1e2f3a4b";

    [Theory]
    [InlineData("app", true, 320, 480, Slot, false, "bid")]
    [InlineData("", true, 320, 480, Slot, false, "Header bidding is not initialised")]
    [InlineData("app", false, 320, 480, Slot, false, "No internet connection")]
    [InlineData("app", true, 0, 480, Slot, false, "Invalid request")]
    [InlineData("app", true, 320, 480, "not-a-slot", false, "Invalid request")]
    [InlineData("app", true, 320, 480, Slot, true, "No bid")]
    public void ABidRequestIsAnsweredOnceOnRealTime(string appId, bool online, int width, int height, string slot, bool bidsFail, string answer)
    {
        var engine = new Engine(device: new DesktopDevice { ForcedReachability = online });
        var host = new HeadlessHost(engine, 0.05f);
        var bidding = LocalHeaderBidding.Of(engine);
        bidding.Initialize(appId);
        bidding.BidsFail = bidsFail;
        // With game time stopped, an answer can come only from unscaled time.
        engine.Time.TimeScale = 0f;
        var answers = "";

        // Both callbacks append to one text, so a second answer would show, for example as
        // "bidbid".
        bidding.RequestVideoAd(width, height, slot, _ => answers += "bid", e => answers += e.Message);
        host.RunSeconds(0.1f);
        // After two frames of 0.05 s nothing may have arrived, which holds for refusals too.
        Assert.Equal("", answers);
        host.RunSeconds(1f);

        Assert.Equal(answer, answers);
        Assert.Equal(1, bidding.RequestCount);
    }
}
