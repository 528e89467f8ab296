namespace Knockabout.Settings;

/// <summary>
/// The privacy-policy and terms-of-service links per platform (content/settings/links.json). The desktop opens the
/// Android links; the consent popup uses the terms links.
/// </summary>
public sealed class SettingsViewSettings
{
    public const string FileName = "links";

    public string androidPrivacyPolicyURL = "";
    public string androidTermsOfServiceURL = "";
    public string iosPrivacyPolicyURL = "";
    public string iosTermsOfServiceURL = "";
}
