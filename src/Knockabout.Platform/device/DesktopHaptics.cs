using Knockabout.Platform.Core;
using Knockabout.Platform.Device.RaylibCs;

namespace Knockabout.Platform.Device;

/// <summary>
/// The desktop's stand-in for a phone's haptics: each impact is logged and, in a window, shown as a pulse
/// along the window's edges, thicker the harder the impact, fading out over <see cref="PulseSeconds"/> of real
/// time (slow motion and pauses do not hold it).
/// </summary>
public sealed class DesktopHaptics : IHaptics, IPresenter
{
    public const float PulseSeconds = 0.2f;

    private static readonly string[] Lines = ["Haptic impact: light", "Haptic impact: medium", "Haptic impact: heavy"];

    private readonly Engine engine;
    private double pulseStart = double.NegativeInfinity;
    private bool pulseDrawn = true;

    public DesktopHaptics(Engine engine) => this.engine = engine;

    /// <summary>The impact of the pulse on screen, if one shows.</summary>
    public HapticImpact? Pulse => PulseLeft > 0 ? LastImpact : null;

    public HapticImpact LastImpact { get; private set; }

    /// <summary>Above the UI, below the ad screen.</summary>
    int IPresenter.PresentOrder => 900;

    public void Impact(HapticImpact impact)
    {
        LastImpact = impact;
        pulseStart = engine.Time.UnscaledTime;
        pulseDrawn = false;
        Log.Info(Lines[(int)impact]);
    }

    /// <summary>The edge's thickness in pixels for an impact.</summary>
    public static float Thickness(HapticImpact impact) => impact switch
    {
        HapticImpact.Light => 6f,
        HapticImpact.Medium => 12f,
        _ => 20f,
    };

    private float PulseLeft => (float)(pulseStart + PulseSeconds - engine.Time.UnscaledTime);

    /// <summary>A slow frame may outlast the pulse: each pulse is drawn at least once, at its full strength.</summary>
    void IPresenter.Present()
    {
        var left = PulseLeft;
        if (left <= 0 && pulseDrawn) return;
        EdgePulse.Draw(Thickness(LastImpact), pulseDrawn ? left / PulseSeconds : 1f);
        pulseDrawn = true;
    }
}
