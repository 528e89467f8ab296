using System.Globalization;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>
/// The revive offer's parts. Every animation here runs on real time: the offer is on screen while the game
/// stands at time scale 0.
/// </summary>
public sealed class ReviveViewRefs : Component
{
    public const float GiveUpFadeSeconds = 0.5f;

    public UIView? view;
    public UIView? shade;
    public Button? reviveBtn;
    public Text? countDownText;
    public Text? giveUpText;
    public Button? giveUpBtn;

    /// <summary>The ring around the number that empties second by second; optional.</summary>
    public Image? countDownRing;

    public bool IsShown => view.Exists() && view!.IsVisible;

    public void Show()
    {
        view?.Show();
        shade?.Show();
    }

    public void Hide()
    {
        view?.Hide();
        shade?.Hide();
    }

    public void SetCountDownVisible(bool visible)
    {
        countDownText?.SceneObject.SetActive(visible);
        countDownRing?.SceneObject.SetActive(visible);
    }

    /// <summary>The number <paramref name="seconds"/> of <paramref name="total"/>: it pops in and the ring runs down to the next.</summary>
    public void ShowCountDown(int seconds, int total)
    {
        if (countDownText.Exists())
        {
            countDownText!.Value = seconds.ToString(CultureInfo.InvariantCulture);
            var number = countDownText.Transform;
            Tweens.Kill(number);
            number.LocalScale = new System.Numerics.Vector3(1.35f, 1.35f, 1);
            number.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled().SetTarget(number).BindTo(this);
        }
        if (!countDownRing.Exists() || total <= 0) return;
        Tweens.Kill(countDownRing!);
        countDownRing!.FillAmount = (float)seconds / total;
        countDownRing.TweenFill((float)(seconds - 1) / total, 1f).SetEase(Ease.Linear).SetUnscaled().SetTarget(countDownRing).BindTo(this);
    }

    public void HideGiveUp() => giveUpBtn?.SceneObject.SetActive(false);

    /// <summary>The give-up button appears and its text fades in from clear.</summary>
    public void FadeInGiveUp()
    {
        giveUpBtn?.SceneObject.SetActive(true);
        if (!giveUpText.Exists()) return;
        Tweens.Kill(giveUpText!);
        giveUpText!.Alpha = 0;
        giveUpText.TweenFade(1f, GiveUpFadeSeconds).SetUnscaled().SetTarget(giveUpText).BindTo(this);
    }
}
