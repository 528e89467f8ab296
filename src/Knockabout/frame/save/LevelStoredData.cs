/*
 * Serves as an element of StoredData.levels, tied to its arena by id.
 */
namespace Knockabout.Frame.Save;

/// <summary>Saved progress of one arena.</summary>
public sealed class LevelStoredData
{
    public string id = "";
    /// <summary>
    /// The older-save import clamps negative counts to 0.
    /// </summary>
    public int winsCount;
    public bool unlockForAd;
    public bool unlocked;

    public LevelStoredData()
    {
    }

    public LevelStoredData(string id) => this.id = id;
}
