namespace Knockabout.Platform.Services;

/// <summary>The mediation's answer to its initialisation, with the user's two-letter country code (empty when unknown).</summary>
public sealed record AdSdkConfiguration(bool IsSuccessfullyInitialized, bool HasUserConsent, string CountryCode = "");
