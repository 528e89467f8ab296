namespace Knockabout.Platform.Services;

/// <summary>The player's answer on personalised ads: none yet, granted or declined.</summary>
public enum UserConsent { None, Granted, Declined }
