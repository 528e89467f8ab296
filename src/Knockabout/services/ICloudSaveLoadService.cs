using System;

namespace Knockabout.Services;

/// <summary>The service that keeps the cloud copy of the save record: the games service, or the editor's stand-in.</summary>
public interface ICloudSaveLoadService
{
    /// <summary>
    /// The copy read at start: its text, empty when there is none, null when the stored bytes are not UTF-8 text.
    /// </summary>
    event Action<string?>? OnCloudDataLoaded;

    /// <summary>A request failed (the sign-in, an open, a read, a commit, or one that got no answer in time).</summary>
    event Action? OnServiceFailed;

    /// <summary>Signs in and reads the copy; answers with one of the two events.</summary>
    void Init();

    /// <summary>Uploads the record's text; while a request runs, the newest text waits for it.</summary>
    void SaveData(string text);

    void DeleteData();
}
