namespace Knockabout.Platform.Core;

/// <summary>Why a file could not be written, in the words a player can act on.</summary>
public enum WriteFailureKind
{
    Other,
    NoSpace,
    NoPermission,
    PathInUse,
}
