namespace Knockabout.Platform.Services;

/// <summary>The metadata file beside a saved game's bytes.</summary>
internal sealed class SavedGameMeta
{
    public long playedTimeMilliseconds;
    public string description = "";
}
