using Knockabout.Platform.Core;

namespace Knockabout.Frame.Debug;

/// <summary>
/// The debug switch of a run, kept with its engine. Debug keys and console commands act only while it is on: on
/// the desktop every player has a keyboard, so a stray key must not change the game.
/// </summary>
public sealed class DebugSettings : IEngineSystem
{
    public bool debugMode;

    public static DebugSettings Of(Engine engine) => engine.GetSystem<DebugSettings>() ?? engine.AddSystem(new DebugSettings());

    /// <summary>The engine running a console command when its debug switch is on; nothing otherwise.</summary>
    public static Engine? DebugEngine() => Engine.Current is { } engine && Of(engine).debugMode ? engine : null;
}
