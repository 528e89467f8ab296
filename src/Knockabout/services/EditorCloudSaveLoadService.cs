using System;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>The editor's stand-in for the cloud copy: an empty copy at start, and uploads that only log.</summary>
public sealed class EditorCloudSaveLoadService : ICloudSaveLoadService
{
    public event Action<string?>? OnCloudDataLoaded;

    // Nothing here can fail.
    public event Action? OnServiceFailed { add { } remove { } }

    public void Init()
    {
        Log.Info("Editor cloud save init");
        OnCloudDataLoaded.SafeInvoke("");
    }

    public void SaveData(string text) => Log.Info("Editor cloud save");

    public void DeleteData() => Log.Info("Editor delete cloud save data");
}
