using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render.RaylibCs;
using Knockabout.Platform.UI.RaylibCs;

namespace Knockabout.Platform.UI;

/// <summary>
/// Runs the UI: each frame it lays out every canvas and routes the pointer to the topmost element that
/// accepts it (else to the nearest 3D object a world raycaster finds); in a window it draws the canvases
/// after the 3D world. Layout, routing and views need no window.
/// </summary>
public sealed class UISystem : IEngineSystem, IPresenter
{
    private readonly Engine engine;
    private readonly PointerRouter router = new();
    private readonly List<UIDrawItem> items = new();
    private readonly List<Canvas> enabledCanvases = new();
    private readonly List<Canvas> canvases = new();
    private UIRenderer? renderer;
    private bool caughtUp;

    public UISystem(Engine engine) => this.engine = engine;

    public int PresentOrder => 100;

    public FrameCost Cost => FrameCost.UI;

    /// <summary>Measures texts: estimated until a window draws, then from the real glyphs.</summary>
    public ITextMeasurer Measurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>Ray casts into the 3D world for pointer events on objects (added by the render or physics layer).</summary>
    public List<IWorldPointerRaycaster> WorldRaycasters { get; } = new();

    /// <summary>The input field being edited; a press anywhere else ends its edit.</summary>
    public InputField? Focused { get; internal set; }

    /// <summary>The keyboard's focus ring over the controls of the screen on top.</summary>
    public KeyboardFocus KeyboardFocus { get; } = new();

    /// <summary>What the pointer was over this frame.</summary>
    public SceneObject? Hovered => router.Hit;

    /// <summary>The pointer is over a UI element that takes it, so game input under it should wait.</summary>
    public bool IsPointerOverUI { get; private set; }

    public static UISystem Of(Engine engine) => engine.GetSystem<UISystem>() ?? engine.AddSystem(new UISystem(engine));

    public static ITextMeasurer MeasurerOf(Engine engine) =>
        engine.GetSystem<UISystem>()?.Measurer ?? EstimatedTextMeasurer.Instance;

    /// <summary>The topmost graphic under a window point that takes the pointer, or null.</summary>
    public Graphic? RaycastUI(Vector2 screen)
    {
        CollectCanvases();
        UITree.Collect(canvases, items);
        return TopmostAt(screen);
    }

    internal void Register(Canvas canvas)
    {
        if (!enabledCanvases.Contains(canvas)) enabledCanvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => enabledCanvases.Remove(canvas);

    /// <summary>The topmost accepting graphic among the items collected this frame.</summary>
    private Graphic? TopmostAt(Vector2 screen)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Raycastable || item.Clip is { } clip && !clip.Contains(screen)) continue;
            if (item.Graphic.RectTransform.ContainsScreenPoint(screen)) return item.Graphic;
        }
        return null;
    }

    public void Frame()
    {
        Layout();
        var input = engine.Input;
        var ui = TopmostAt(input.PointerPosition);
        IsPointerOverUI = ui != null;
        var hit = ui?.SceneObject;
        bool world = false;
        if (hit == null && WorldHit(input.PointerPosition) is { } worldHit)
        {
            hit = worldHit;
            world = true;
        }
        if (input.PointerDown && Focused != null && !IsInside(hit, Focused.SceneObject)) Focused.Unfocus();
        router.Route(input, hit, world);
        KeyboardFocus.Frame(input, canvases, Focused != null);
    }

    public void LateFrame() => Layout();

    /// <summary>Waits for GL after drawing the UI to time it into <see cref="DrawMs"/> (benchmarks only: it stalls the GPU).</summary>
    public bool MeasureDraw { get; set; }

    /// <summary>With <see cref="MeasureDraw"/>: milliseconds until GL finished the last frame's UI.</summary>
    public double DrawMs { get; private set; }

    public void Present()
    {
        renderer ??= new UIRenderer();
        Measurer = renderer.Measurer;
        if (MeasureDraw) GpuClock.Start();
        renderer.Draw(items);
        if (KeyboardFocus.RingVisible) UIRenderer.DrawRing(KeyboardFocus.RingRect);
        if (MeasureDraw) DrawMs = GpuClock.Mark();
    }

    private void Layout()
    {
        CollectCanvases();
        foreach (var canvas in canvases)
        {
            LayoutRebuilder.Rebuild(canvas.RectTransform);
            SyncTree(canvas.SceneObject);
        }
        UITree.Collect(canvases, items);
    }

    private void CollectCanvases()
    {
        if (!caughtUp)
        {
            // Canvases enabled before this system joined the engine did not find it to register with.
            caughtUp = true;
            foreach (var canvas in engine.FindAll<Canvas>())
                if (canvas.IsActiveAndEnabled) Register(canvas);
        }
        UITree.RootCanvases(enabledCanvases, canvases);
    }

    private static void SyncTree(SceneObject node)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform rect) rect.Sync();
        for (int i = 0; i < node.Transform.ChildCount; i++) SyncTree(node.Transform.GetChild(i).SceneObject);
    }

    private SceneObject? WorldHit(Vector2 screen)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var raycaster in WorldRaycasters)
        {
            if (raycaster.Raycast(screen) is not { } hit || hit.Distance >= bestDistance) continue;
            best = hit.Hit;
            bestDistance = hit.Distance;
        }
        return best;
    }

    private static bool IsInside(SceneObject? hit, SceneObject owner) =>
        hit != null && hit.Transform.IsChildOf(owner.Transform);
}
