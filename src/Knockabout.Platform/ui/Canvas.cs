using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// The root of a screen-space UI tree, drawn over the 3D world. Canvas units are the reference resolution's
/// pixels, y up from the lower-left corner; the scale blends between matching the screen's width (0) and its
/// height (1) in log space, so a landscape layout keeps its proportions on any window.
/// </summary>
public sealed class Canvas : Component
{
    private static long nextCreation;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public float MatchWidthOrHeight { get; set; } = 1;

    /// <summary>Higher canvases draw later and so take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Canvases of one focus group share the keyboard focus (a screen drawn on two canvases); by default each
    /// canvas is a group of its own.
    /// </summary>
    public int? FocusGroup { get; set; }

    /// <summary>
    /// The focus keys still act on this canvas while the game's input is blocked: a screen that is itself
    /// what blocks it (an ad on screen).
    /// </summary>
    public bool FocusWhileInputBlocked { get; set; }

    internal int EffectiveFocusGroup => FocusGroup ?? SortOrder;

    internal long Creation { get; } = nextCreation++;

    public Vector2 ScreenSize
    {
        get
        {
            var size = Engine.Input.ScreenSize;
            return size.X <= 0 || size.Y <= 0 ? ReferenceResolution : size;
        }
    }

    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            float logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            float logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0, 1));
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected override void OnEnable() => Engine.GetSystem<UISystem>()?.Register(this);

    protected override void OnDisable() => Engine.GetSystem<UISystem>()?.Unregister(this);

    /// <summary>Window pixels (y down) to canvas units (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float scale = ScaleFactor;
        return new Vector2(screen.X / scale, (ScreenSize.Y - screen.Y) / scale);
    }

    public Vector2 CanvasToScreen(Vector2 point)
    {
        float scale = ScaleFactor;
        return new Vector2(point.X * scale, ScreenSize.Y - point.Y * scale);
    }
}
