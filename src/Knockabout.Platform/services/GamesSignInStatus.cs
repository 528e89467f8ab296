namespace Knockabout.Platform.Services;

/// <summary>How a sign-in to the games service ended.</summary>
public enum GamesSignInStatus { Success, Canceled, InternalError }
