namespace Knockabout.Platform.Services;

/// <summary>How a saved-game request ended.</summary>
public enum SavedGameStatus { Success, NotSignedIn, NetworkError, BadName, InternalError }
