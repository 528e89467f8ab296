using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>The cloud copy in the loader context: its feature (read from its settings file) and its comparison logic.</summary>
public static class CloudSaveContext
{
    /// <summary>
    /// Builds the two; the games service keeps its saved games in <paramref name="dataFolder"/> unless one was set
    /// before. The caller puts the feature on the loader's start list after the save store, and on its wait list.
    /// </summary>
    public static CloudSaveFeature Build(SceneObject features, string dataFolder)
    {
        var games = LocalGamesService.Of(features.Engine);
        games.DataFolder ??= dataFolder;
        var cloud = features.AddComponent<CloudSaveFeature>();
        cloud.settings = SettingsFile.Load<CloudSaveSettings>(CloudSaveSettings.SettingsFileName);
        features.AddComponent<CloudSaveLoadLogic>();
        return cloud;
    }
}
