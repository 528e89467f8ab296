using System.Globalization;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>
/// Draws the local mediation's rewarded ad as a full-screen view: it shows while an ad is on screen, counts
/// its seconds down and fills its bar. The close button ends the ad (without a reward before its end); a tap
/// anywhere else is a click on the ad.
/// </summary>
public sealed class RewardedAdScreen : Component, IRewardedAdScreen
{
    public UIView? view;
    public Text? countdownText;
    public Image? progressFill;
    public RectTransform? closeButton;
    public RectTransform? adArea;
    public RectTransform? callToAction;

    private LocalAdMediation? _mediation;
    private RectTransform? _pressed;

    public void Draw(RewardedAdShow show) => Sync(show);

    protected override void Awake()
    {
        _mediation = LocalAdMediation.Of(Engine);
        _mediation.Screen = this;
    }

    // The pointer reaches the ad through the blocked input below; its buttons hear the keyboard's focus ring.
    protected override void Start()
    {
        if (closeButton?.GetComponent<Button>() is { } close) close.Clicked += CloseByKey;
        if (callToAction?.GetComponent<Button>() is { } cta) cta.Clicked += ClickByKey;
    }

    private void CloseByKey()
    {
        if (_mediation?.CurrentShow != null) _mediation.CloseAd();
    }

    private void ClickByKey()
    {
        if (_mediation?.CurrentShow == null) return;
        _mediation.ClickAd();
        Punch(callToAction);
    }

    protected override void OnDestroy()
    {
        if (closeButton?.GetComponent<Button>() is { } close) close.Clicked -= CloseByKey;
        if (callToAction?.GetComponent<Button>() is { } cta) cta.Clicked -= ClickByKey;
        if (_mediation?.Screen == this) _mediation.Screen = null;
    }

    protected override void Update()
    {
        if (_mediation?.CurrentShow != null) HandlePointer(_mediation);
    }

    protected override void LateUpdate()
    {
        if (_mediation?.CurrentShow is { } show)
        {
            Sync(show);
            return;
        }
        _pressed = null;
        if (view is { IsVisible: true }) view.Hide();
    }

    private void Sync(RewardedAdShow show)
    {
        if (view == null) return;
        if (!view.IsVisible) view.Show();
        if (countdownText != null) countdownText.Value = show.CountdownSeconds.ToString(CultureInfo.InvariantCulture);
        if (progressFill != null) progressFill.FillAmount = show.DurationSeconds > 0 ? show.ElapsedSeconds / show.DurationSeconds : 1;
    }

    private void HandlePointer(LocalAdMediation mediation)
    {
        var (down, up, position) = ReadPointer(Engine.Input);
        if (down) _pressed = Hit(position);
        if (!up) return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed == null || Hit(position) != pressed) return;
        if (pressed == closeButton)
        {
            mediation.CloseAd();
            return;
        }
        mediation.ClickAd();
        Punch(callToAction);
    }

    private RectTransform? Hit(Vector2 position)
    {
        if (closeButton != null && closeButton.ContainsScreenPoint(position)) return closeButton;
        return adArea != null && adArea.ContainsScreenPoint(position) ? adArea : null;
    }

    private void Punch(RectTransform? target)
    {
        if (target == null) return;
        target.Transform.LocalScale = new Vector3(0.92f, 0.92f, 1);
        target.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaled().BindTo(this);
    }

    // The game's input stays blocked while an ad is on screen, but the ad itself must still take the pointer.
    private static (bool Down, bool Up, Vector2 Position) ReadPointer(InputState input) =>
        (input.RawPointerDown, input.RawPointerUp, input.PointerPosition);
}
