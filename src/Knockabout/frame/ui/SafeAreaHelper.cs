/*
 * Fits the "SafeArea" child by turning the device's safe rectangle into anchors, once in Awake and
 * again when Update sees that rectangle change. The last seen orientation, resolution and safe
 * area live in the shared SafeAreaState, so the helpers compare against the same values and a
 * change that one has stored is not handled again by the next. Awake adds the helper to the shared
 * list and OnDestroy removes it.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Keeps a canvas's child "SafeArea" inside the screen's safe area (by default only its left and right
/// insets), and reports changes of resolution or orientation through the run's <see cref="SafeAreaState"/>.
/// Whichever helper notices a change first applies it to all of them.
/// </summary>
public sealed class SafeAreaHelper : Component
{
    public bool exludeYSafeAreaSpace = true;
    public Canvas? canvas;
    public RectTransform? rectTransform;
    public RectTransform? safeAreaTransform;

    private SafeAreaState Shared => SafeAreaState.Of(Engine);

    public void ApplySafeArea()
    {
        if (safeAreaTransform == null || canvas == null) return;
        var area = Engine.Device.SafeArea;
        var screen = canvas.ScreenSize;
        // The full height replaces the vertical insets, so the anchors run from 0 to 1 in y.
        if (exludeYSafeAreaSpace) area = area with { Y = 0, Height = screen.Y };
        // Anchors are fractions of the canvas's screen size: with a width of 2000, an area at X
        // 100 and 1800 wide gives 0.05 to 0.95.
        safeAreaTransform.AnchorMin = new Vector2(area.X, area.Y) / screen;
        safeAreaTransform.AnchorMax = new Vector2(area.X + area.Width, area.Y + area.Height) / screen;
    }

    protected override void Awake()
    {
        var shared = Shared;
        if (!shared.helpers.Contains(this)) shared.helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = GetComponent<RectTransform>();
        safeAreaTransform = Transform.Find("SafeArea")?.SceneObject.GetComponent<RectTransform>();
        // Only the first helper records the starting values; a later one doing so could hide a
        // change that no Update has handled yet.
        if (!shared.screenChangeVarsInitialized) Record();
        ApplySafeArea();
    }

    protected override void Update()
    {
        var device = Engine.Device;
        var shared = Shared;
        if (IsMobile(device) && Landscape(device) != shared.lastOrientation)
        {
            // Record stores the new resolution as well, so the resolution check below does not
            // report the same rotation a second time.
            Record();
            shared.CallResolutionOrOrientationChanged();
        }
        if (device.SafeArea != shared.lastSafeArea)
        {
            shared.lastSafeArea = device.SafeArea;
            // Loops over a copy, so the shared list may change while the helpers are being
            // applied.
            foreach (var helper in shared.helpers.ToArray()) helper.ApplySafeArea();
        }
        if (device.ScreenSize != shared.lastResolution)
        {
            shared.lastResolution = device.ScreenSize;
            shared.CallResolutionOrOrientationChanged();
        }
    }

    protected override void OnDestroy() => Shared.helpers.Remove(this);

    private void Record()
    {
        var device = Engine.Device;
        var shared = Shared;
        shared.lastOrientation = Landscape(device);
        shared.lastResolution = device.ScreenSize;
        shared.lastSafeArea = device.SafeArea;
        shared.screenChangeVarsInitialized = true;
    }

    private static bool IsMobile(IDevice device) => device.Platform is PlatformKind.Android or PlatformKind.IPhone;

    /// <summary>
    /// A square screen counts as landscape.
    /// </summary>
    private static bool Landscape(IDevice device) => device.ScreenSize.X >= device.ScreenSize.Y;
}
