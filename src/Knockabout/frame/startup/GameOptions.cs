using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Frame.Startup;

/// <summary>How this run of the game is set up: where it keeps its save, and the development switches.</summary>
public sealed class GameOptions : IEngineSystem
{
    /// <summary>The folder of the preference store; null uses the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>How the physics world steps (threads, reused collisions).</summary>
    public PhysicsSettings Physics { get; init; } = new();

    public PreferenceStore OpenPreferences() =>
        DataFolder == null ? PreferenceStore.OpenDefault() : new PreferenceStore(DataFolder);

    public static GameOptions Of(Engine engine) => engine.GetSystem<GameOptions>() ?? engine.AddSystem(new GameOptions());
}
