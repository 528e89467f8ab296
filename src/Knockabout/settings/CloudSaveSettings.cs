namespace Knockabout.Settings;

/// <summary>The cloud copy of the save (content/settings/cloud_save.json).</summary>
public sealed class CloudSaveSettings
{
    // Not "FileName" as in the other settings: the record has a field "fileName".
    public const string SettingsFileName = "cloud_save";
    public const string DefaultSavedGameName = "GAME_NAME_CLOUD_SAVE";

    /// <summary>The saved game's name in the games service.</summary>
    public string fileName = DefaultSavedGameName;

    /// <summary>The editor's stand-in in place of the games service: it reports an empty copy and uploads nothing.</summary>
    public bool useEditorService;

    /// <summary>Real seconds the games service may take to answer one request before the request counts as failed.</summary>
    public float answerTimeoutSeconds = 5f;
}
