using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Frame;

/// <summary>The loading view: the view itself and its progress bar.</summary>
public sealed class LoaderViewRefs : Component
{
    /// <summary>x: the bar's width at progress 0, y: its width at progress 1.</summary>
    public Vector2 progressWidthRange = new(0, 1000);

    /// <summary>The bar's current width.</summary>
    public float progressWidth;

    public bool isShown;

    public void Show() => isShown = true;

    public void Hide() => isShown = false;

    public void SetProgressWidth(float width) => progressWidth = width;
}
