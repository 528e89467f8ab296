/*
 * Runs the social feature for three frames with and without an app id, and checks the service's
 * state and what was logged.
 */
using Knockabout.Frame.Device;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Frame.Device;

public class FacebookInitFeatureTests
{
    [Theory]
    [InlineData("512345678901234", true)]
    [InlineData("", false)]
    public void TheSocialServiceOnlyInitialisesAndTheAppIdStaysOutOfTheLog(string appId, bool initialised)
    {
        // Capture starts before the engine exists, so start-up messages are included.
        using var capture = Log.Capture();
        var engine = new Engine();
        var feature = engine.CreateObject("Social").AddComponent<FacebookInitFeature>();
        feature.settings = new SocialSettings { appId = appId };

        new HeadlessHost(engine).Step(3);

        var social = LocalSocialService.Of(engine);
        Assert.Equal(initialised, social.IsInitialized);
        Assert.False(LocalSocialService.IsLoggedIn);
        Assert.Contains(capture.Entries, e => e.Text == $"Social SDK initialized : {initialised}, logged in : False");
        // Contains is true for an empty string in any text, so this check needs a real id.
        if (appId.Length > 0) Assert.DoesNotContain(capture.Entries, e => e.Text.Contains(appId));
    }
}
