using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.UI;

/// <summary>How a view appears or goes: any mix of a fade, a scale from <see cref="ScaleFrom"/> and a slide,
/// over a duration on real time (views animate while the game is paused).</summary>
public sealed record ViewAnimation
{
    public float Duration { get; init; } = 0.25f;
    public Ease Ease { get; init; } = Ease.OutQuad;
    public bool Fade { get; init; } = true;

    /// <summary>The scale the view starts from when showing (and ends at when hiding); 1: no scaling.</summary>
    public float ScaleFrom { get; init; } = 1;

    public SlideDirection Slide { get; init; }

    public static readonly ViewAnimation FadeOnly = new();
    public static readonly ViewAnimation Pop = new() { ScaleFrom = 0.8f, Ease = Ease.OutBack };
    public static readonly ViewAnimation None = new() { Duration = 0, Fade = false };
}
