namespace Knockabout.Platform.Services;

/// <summary>The mediation's answer to its initialisation.</summary>
public sealed record AdSdkConfiguration(bool IsSuccessfullyInitialized, bool HasUserConsent);
