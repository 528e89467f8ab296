namespace Knockabout.Platform.Services;

/// <summary>Why a load, a show or a bid failed.</summary>
public sealed record AdError(int Code, string Message);
