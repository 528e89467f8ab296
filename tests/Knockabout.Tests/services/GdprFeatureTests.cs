/*
 * Drives the consent popup through a whole booted game: when it shows, how an answer closes it and
 * is kept, and which links it opens. Each case picks the stored consent before boot, lets the game
 * run about half a second so that the popup can settle, then clicks through the feature's view
 * references. The outcome is read from the feature, the input state and the local ad mediation,
 * which holds the consent. One case restarts the game to prove that the answer outlives the
 * session.
 */
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Tests.Levels.Screens;

namespace Knockabout.Tests.Services;

public class GdprFeatureTests
{
    /// <summary>A start offline, so that the mediation's "initialised" notice comes only once the network is back.</summary>
    private static (TestGame Game, GdprFeature Gdpr, int[] Opens) StartOffline(UserConsent kept)
    {
        var device = new DesktopDevice { ForcedReachability = false };
        var game = new TestGame(device: device, consent: kept).PastTutorial();
        // A one-element array lets the handler and the caller share one counter; a plain int would
        // be copied into the returned tuple and stay at zero there.
        var opens = new int[1];
        var gdpr = game.Boot().Find<GdprFeature>();
        // The handler is attached after Boot, so an opening during boot is not counted. The zero
        // expected later therefore means that the notice raises no further open event, even in the
        // case where the popup is already showing.
        gdpr.OnIsOpenSet += () => opens[0]++;
        return (game, gdpr, opens);
    }

    /// <summary>
    /// Declined counts as an answer just like Granted: only None brings the popup up.
    /// </summary>
    [Theory]
    [InlineData(UserConsent.None, true)]
    [InlineData(UserConsent.Granted, false)]
    [InlineData(UserConsent.Declined, false)]
    public void WithoutAnAnswerThePopupShowsOnceAtStartAndStaysAsItIsAtTheNotice(UserConsent kept, bool shows)
    {
        var (game, gdpr, opens) = StartOffline(kept);
        using var _ = game;
        game.Host.RunSeconds(0.5f);
        Assert.Equal(shows, gdpr.IsOpen);
        Assert.Equal(shows, gdpr.viewRefs.view!.IsVisible);

        ((DesktopDevice)game.Engine.Device).ForcedReachability = true;
        Assert.True(game.Host.RunUntil(() => LocalAdMediation.Of(game.Engine).IsInitialized, 300));
        game.Host.RunSeconds(0.5f);

        Assert.Equal(shows, gdpr.IsOpen);
        Assert.Equal(shows, gdpr.viewRefs.view.IsVisible);
        Assert.Equal(0, opens[0]);
    }

    [Theory]
    [InlineData("accept", UserConsent.Granted)]
    [InlineData("decline", UserConsent.Declined)]
    public void AnAnswerClosesThePopupAndItDoesNotReturnAtTheNextStart(string answer, UserConsent kept)
    {
        var game = new TestGame(consent: UserConsent.None).PastTutorial().Boot();
        var gdpr = game.Find<GdprFeature>();
        game.Host.RunSeconds(0.6f);
        Assert.True(gdpr.IsOpen);
        // While the popup waits for an answer the back key is blocked, and the answer must release
        // it again, or the rest of the game would stay without it.
        Assert.True(game.Engine.Input.BackKeyBlocked);

        (answer == "accept" ? gdpr.viewRefs.acceptBtn : gdpr.viewRefs.declineBtn)!.Click();
        game.Host.RunSeconds(0.6f);

        Assert.False(gdpr.IsOpen);
        Assert.False(gdpr.viewRefs.view!.IsVisible);
        Assert.False(game.Engine.Input.BackKeyBlocked);
        Assert.Equal(kept, LocalAdMediation.Of(game.Engine).Consent);
        using var next = game.Restart().Boot();
        next.Host.RunSeconds(1);
        Assert.False(next.Find<GdprFeature>().IsOpen);
        Assert.Equal(kept, LocalAdMediation.Of(next.Engine).Consent);
    }

    [Fact]
    public void PrivacyChoicesOpenThePopupOverTheSettingsWhereEscWaitsForTheAnswer()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var settings = game.Find<SettingsViewFeature>();
        var gdpr = game.Find<GdprFeature>();
        settings.IsSettingsViewActive = true;
        game.Host.RunSeconds(0.6f);

        settings.settingsView.privacyChoicesBtn!.Click();
        game.Host.RunSeconds(0.6f);
        Assert.True(gdpr.IsOpen);
        // With the popup over the settings, Escape may close neither of them. The same key closes
        // the settings once the answer is given, which shows that the open popup held the first
        // press back.
        game.Input.Press(Key.Escape);
        game.Host.Step(3);
        Assert.True(gdpr.IsOpen);
        Assert.True(settings.IsSettingsViewActive);

        gdpr.viewRefs.declineBtn!.Click();
        game.Host.RunSeconds(0.6f);
        Assert.Equal(UserConsent.Declined, LocalAdMediation.Of(game.Engine).Consent);
        Assert.True(settings.IsSettingsViewActive);
        game.Input.Press(Key.Escape);
        game.Host.Step(3);
        Assert.False(settings.IsSettingsViewActive);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "androidPrivacyPolicyURL", "androidTermsOfServiceURL")]
    [InlineData(PlatformKind.IPhone, "iosPrivacyPolicyURL", "iosTermsOfServiceURL")]
    public void TheLinksOfThePlatformOpenAndTheDesktopTakesTheAndroidOnes(PlatformKind platform, string privacy, string terms)
    {
        var device = new LinkRecordingDevice(platform);
        using var game = new TestGame(device: device, consent: UserConsent.None).PastTutorial().Boot();
        var gdpr = game.Find<GdprFeature>();
        game.Host.RunSeconds(0.6f);
        gdpr.viewRefs.privacyPolicyUrlBtn!.Click();
        gdpr.viewRefs.termsUrlBtn!.Click();
        var links = game.Find<SettingsViewFeature>().settings;
        // The expected order is the click order, privacy policy first and terms second, and
        // opening a link does not count as an answer, so the popup stays open.
        Assert.Equal([Link(links, privacy), Link(links, terms)], device.Opened);
        Assert.True(gdpr.IsOpen);
    }

    /// <summary>
    /// Reads a settings field by its name, because attribute arguments must be constants and cannot
    /// carry the link itself. The names in the table are plain strings, so renaming a field
    /// compiles but fails here at run time.
    /// </summary>
    private static string Link(Knockabout.Settings.SettingsViewSettings links, string field) =>
        (string)typeof(Knockabout.Settings.SettingsViewSettings).GetField(field)!.GetValue(links)!;
}
