using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.Startup;

/// <summary>The loading view: the view itself and its progress bar.</summary>
public sealed class LoaderViewRefs : Component
{
    public UIView? view;

    /// <summary>The bar, whose width shows the progress.</summary>
    public RectTransform? progressRect;

    /// <summary>x: the bar's width at progress 0, y: its width at progress 1.</summary>
    public Vector2 progressWidthRange = new(0, 1000);

    /// <summary>The bar's current width.</summary>
    public float progressWidth => progressRect?.Size.X ?? 0;

    public bool isShown => view?.IsVisible ?? false;

    public void Show() => view?.Show();

    public void Hide() => view?.Hide();

    /// <summary>Sets the bar's width, keeping its anchors.</summary>
    public void SetProgressWidth(float width) => progressRect?.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
}
