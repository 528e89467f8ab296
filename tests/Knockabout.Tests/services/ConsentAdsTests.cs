/*
 * Checks that an ad rig without an answer on personalised ads finishes configuring its mediation
 * but sends no load and no bid request. Setting the answer, yes or no, releases exactly one load,
 * plus one bid where bidding is enabled. The bidding's use of geolocation follows the answer, also
 * when it changes later.
 */
using Knockabout.Platform.Services;

namespace Knockabout.Tests.Services;

/// <summary>No ad is asked for before the player has answered on personalised ads; the answer lets the first one go.</summary>
public class ConsentAdsTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void TheFirstLoadAndItsBidWaitForTheAnswerAndGoOutOnceAfterIt(bool withBid, bool consent, bool geolocation)
    {
        var settings = AdsRig.Settings();
        settings.amazonEnable = withBid;
        var rig = new AdsRig(settings: settings, consent: UserConsent.None);
        rig.Host.RunSeconds(3);
        Assert.NotNull(rig.Mediation.Configuration);
        Assert.Equal((0, 0, false), (rig.Mediation.LoadRequests, rig.Bidding.RequestCount, rig.Bidding.UsesGeoLocation));
        Assert.False(rig.Ready());

        rig.Mediation.HasUserConsent = consent;
        Assert.True(rig.WaitUntilReady());
        // Two more seconds after readiness give a repeated load or bid time to show up in the
        // counts, which must stay at one.
        rig.Host.RunSeconds(2);

        Assert.Equal((1, withBid ? 1 : 0), (rig.Mediation.LoadRequests, rig.Bidding.RequestCount));
        Assert.Equal(geolocation, rig.Bidding.UsesGeoLocation);
    }

    [Fact]
    public void GeolocationFollowsAChangedAnswer()
    {
        var rig = new AdsRig();
        Assert.True(rig.Bidding.UsesGeoLocation);
        rig.Mediation.HasUserConsent = false;
        Assert.False(rig.Bidding.UsesGeoLocation);
        rig.Mediation.HasUserConsent = true;
        Assert.True(rig.Bidding.UsesGeoLocation);
    }
}
