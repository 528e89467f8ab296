using System.Globalization;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Services.Debug;

/// <summary>
/// The frame-rate label of debug mode, at the top left: the smoothed frame time in milliseconds and the frames
/// per second. The window already runs at 60 frames a second, so <see cref="setTo60FPS"/> has nothing to change
/// on the desktop. The text is rebuilt four times a second, not every frame.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const float RefreshSeconds = 0.25f;

    public bool show;
    public bool setTo60FPS;
    public float deltaTime;
    public Text? label;
    private float _sinceRefresh;

    /// <summary>The label's height and font size for a screen of this height, in pixels.</summary>
    public static int LabelHeight(int screenHeight) => screenHeight * 2 / 100;

    public static string Format(float smoothedDelta) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", smoothedDelta * 1000f, smoothedDelta > 0 ? 1f / smoothedDelta : 0f);

    protected override void Start()
    {
        if (label == null) return;
        var visible = show && DebugSettings.Of(Engine).debugMode;
        label.SceneObject.SetActive(visible);
        if (!visible) Enabled = false;
    }

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (label == null || _sinceRefresh < RefreshSeconds) return;
        _sinceRefresh = 0;
        label.Value = Format(deltaTime);
    }
}
