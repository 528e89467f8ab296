namespace Knockabout.Services;

/// <summary>How the start of the cloud copy ended.</summary>
public enum ECloudSaveState { None, SuccessLoaded, Failed }
