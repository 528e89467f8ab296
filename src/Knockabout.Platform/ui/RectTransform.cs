using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// A UI rectangle placed by anchors in its parent's rectangle, a pivot, an anchored position and a size
/// delta. Its pivot position is written into the object's local position (canvas units), so the object's
/// transform agrees with the layout and a move of the transform moves the rectangle; local scale and the
/// rotation about z apply around the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector3 writtenPosition;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;

    // Each setter writes the new pivot position into the transform at once, so the object's position
    // agrees with the rectangle without waiting for the next frame's layout pass.
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Sync(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Sync(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Sync(); }
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { AbsorbTransformMove(); return anchoredPosition; }
        set { AbsorbTransformMove(); anchoredPosition = value; Sync(); }
    }

    /// <summary>The size beyond the span between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; Sync(); }
    }

    /// <summary>Writes the pivot position into the transform (the UI system does this every frame).</summary>
    public void Sync() => WritePosition(PivotPosition());

    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The rectangle's size in canvas units (before scale).</summary>
    public Vector2 Size
    {
        get
        {
            if (GetComponent<Canvas>() is { } canvas) return canvas.Size;
            return ParentSpace().Size * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Own space to canvas space (canvas units, y up).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var local = LocalMatrix();
            return ParentRect is { } parent && GetComponent<Canvas>() == null ? local * parent.LocalToCanvas : local;
        }
    }

    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var span = ParentSpace().Size * (AnchorMax - AnchorMin);
        SizeDelta = axis == Axis.Horizontal ? SizeDelta with { X = size - span.X } : SizeDelta with { Y = size - span.Y };
    }

    /// <summary>The four corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var rect = Rect;
        var m = LocalToCanvas;
        return
        [
            Vector2.Transform(rect.Min, m), Vector2.Transform(new Vector2(rect.X, rect.Max.Y), m),
            Vector2.Transform(rect.Max, m), Vector2.Transform(new Vector2(rect.Max.X, rect.Y), m),
        ];
    }

    /// <summary>Bounds of the corners in window pixels (y down).</summary>
    public UIRect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            if (canvas == null) return default;
            // The corners one by one, not through GetWorldCorners: masks ask for this every frame.
            var rect = Rect;
            var m = LocalToCanvas;
            var a = canvas.CanvasToScreen(Vector2.Transform(rect.Min, m));
            var b = canvas.CanvasToScreen(Vector2.Transform(new Vector2(rect.X, rect.Max.Y), m));
            var c = canvas.CanvasToScreen(Vector2.Transform(rect.Max, m));
            var d = canvas.CanvasToScreen(Vector2.Transform(new Vector2(rect.Max.X, rect.Y), m));
            return UIRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>A window pixel in this rectangle's own space; false when the transform cannot be inverted.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas == null || !Matrix3x2.Invert(LocalToCanvas, out var inverse)) return false;
        local = Vector2.Transform(canvas.ScreenToCanvas(screen), inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    public Vector2 LocalToScreen(Vector2 local) =>
        Canvas is { } canvas ? canvas.CanvasToScreen(Vector2.Transform(local, LocalToCanvas)) : local;

    /// <summary>The parent's rectangle in the parent's own space (the canvas when the parent has none).</summary>
    private UIRect ParentSpace()
    {
        if (ParentRect is { } parent && GetComponent<Canvas>() == null) return parent.Rect;
        var size = Canvas?.Size ?? Vector2.Zero;
        return new UIRect(0, 0, size.X, size.Y);
    }

    private Matrix3x2 LocalMatrix()
    {
        var position = PivotPosition();
        WritePosition(position);
        var scale = Transform.LocalScale;
        var right = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(MathF.Atan2(right.Y, right.X))
            * Matrix3x2.CreateTranslation(position);
    }

    private Vector2 PivotPosition()
    {
        var parent = ParentSpace();
        if (GetComponent<Canvas>() is { } canvas) return canvas.Size * Pivot;
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        return anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
    }

    // Someone moved the transform itself (a tween, a drag): the layout keeps that move as anchored position.
    private void AbsorbTransformMove()
    {
        var local = Transform.LocalPosition;
        if (local == writtenPosition) return;
        anchoredPosition += new Vector2(local.X - writtenPosition.X, local.Y - writtenPosition.Y);
        writtenPosition = local;
    }

    private void WritePosition(Vector2 position)
    {
        var local = Transform.LocalPosition;
        if (local.X == position.X && local.Y == position.Y) { writtenPosition = local; return; }
        writtenPosition = new Vector3(position, local.Z);
        Transform.LocalPosition = writtenPosition;
    }
}
