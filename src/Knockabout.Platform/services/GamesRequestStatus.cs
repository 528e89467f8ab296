namespace Knockabout.Platform.Services;

/// <summary>How an achievement, score or list request to the games service ended.</summary>
public enum GamesRequestStatus { Success, NotSignedIn, UnknownId, InternalError }
