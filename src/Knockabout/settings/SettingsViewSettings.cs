namespace Knockabout.Settings;

/// <summary>
/// The privacy-policy and terms-of-service links per platform (content/settings/links.json). The desktop opens the
/// Android links; the consent popup uses the terms links, the rate-us popup the store page.
/// </summary>
public sealed class SettingsViewSettings
{
    public const string FileName = "links";

    public string androidPrivacyPolicyURL = "";
    public string androidTermsOfServiceURL = "";
    public string iosPrivacyPolicyURL = "";
    public string iosTermsOfServiceURL = "";

    /// <summary>The app's store page after the top rating, "{0}" standing for the app's identifier (every platform but iOS).</summary>
    public string androidRatingURI = "";

    /// <summary>The same for iOS, "{0}" standing for the store app id.</summary>
    public string iOSRatingURI = "";
}
