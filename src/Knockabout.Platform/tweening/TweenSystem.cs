using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tweening;

/// <summary>Runs the engine's tweens after Update and the routines, on the engine's game and real clocks.</summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly Engine engine;

    public TweenSystem(Engine engine) => this.engine = engine;

    public TweenRunner Runner { get; } = new();

    public FrameCost Cost => FrameCost.UI;

    /// <summary>The engine's tween system, added on first use.</summary>
    public static TweenSystem Of(Engine engine) => engine.GetSystem<TweenSystem>() ?? engine.AddSystem(new TweenSystem(engine));

    public void Frame() => Runner.Update(engine.Time.DeltaTime, engine.Time.UnscaledDeltaTime);
}
