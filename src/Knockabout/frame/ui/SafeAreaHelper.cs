using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Keeps a canvas's child "SafeArea" inside the screen's safe area (by default only its left and right
/// insets), and reports changes of resolution or orientation. Whichever helper notices a change first
/// applies it to all of them.
/// </summary>
public sealed class SafeAreaHelper : Component
{
    public static readonly List<SafeAreaHelper> helpers = new();
    public static bool screenChangeVarsInitialized;
    public static bool lastOrientation;
    public static Vector2 lastResolution;
    public static ScreenRect lastSafeArea;

    public bool exludeYSafeAreaSpace = true;
    public Canvas? canvas;
    public RectTransform? rectTransform;
    public RectTransform? safeAreaTransform;

    /// <summary>Raised when the screen's size or (on a phone) orientation changed.</summary>
    public static event Action? OnResolutionOrOrientationChanged;

    public void ApplySafeArea()
    {
        if (safeAreaTransform == null || canvas == null) return;
        var area = Engine.Device.SafeArea;
        var screen = canvas.ScreenSize;
        if (exludeYSafeAreaSpace) area = area with { Y = 0, Height = screen.Y };
        safeAreaTransform.AnchorMin = new Vector2(area.X, area.Y) / screen;
        safeAreaTransform.AnchorMax = new Vector2(area.X + area.Width, area.Y + area.Height) / screen;
    }

    protected override void Awake()
    {
        if (!helpers.Contains(this)) helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = GetComponent<RectTransform>();
        safeAreaTransform = Transform.Find("SafeArea")?.SceneObject.GetComponent<RectTransform>();
        if (!screenChangeVarsInitialized) Record();
        ApplySafeArea();
    }

    protected override void Update()
    {
        var device = Engine.Device;
        if (IsMobile(device) && Landscape(device) != lastOrientation)
        {
            Record();
            OnResolutionOrOrientationChanged.SafeInvoke();
        }
        if (device.SafeArea != lastSafeArea)
        {
            lastSafeArea = device.SafeArea;
            foreach (var helper in helpers.ToArray()) helper.ApplySafeArea();
        }
        if (device.ScreenSize != lastResolution)
        {
            lastResolution = device.ScreenSize;
            OnResolutionOrOrientationChanged.SafeInvoke();
        }
    }

    protected override void OnDestroy() => helpers.Remove(this);

    /// <summary>Forgets the shared screen state (a new run in tests).</summary>
    internal static void ResetShared()
    {
        helpers.Clear();
        screenChangeVarsInitialized = false;
        lastOrientation = false;
        lastResolution = Vector2.Zero;
        lastSafeArea = default;
        OnResolutionOrOrientationChanged = null;
    }

    private void Record()
    {
        var device = Engine.Device;
        lastOrientation = Landscape(device);
        lastResolution = device.ScreenSize;
        lastSafeArea = device.SafeArea;
        screenChangeVarsInitialized = true;
    }

    private static bool IsMobile(IDevice device) => device.Platform is PlatformKind.Android or PlatformKind.IPhone;

    private static bool Landscape(IDevice device) => device.ScreenSize.X >= device.ScreenSize.Y;
}
