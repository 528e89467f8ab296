using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>
/// The hero path screen by keyboard: Esc closes the league popup, else the screen; Enter with no control under the
/// focus ring claims everything while the claim-all button is offered; A and D scroll the strip (not while the bar
/// fills), and a reward the ring moves to is scrolled into view.
/// </summary>
/// <remarks>Read after every update, so that what lies beneath the screen has already seen it open this frame and let the key be.</remarks>
public sealed class HeroPathKeysLogic : Component
{
    /// <summary>Canvas units per second.</summary>
    public const float ScrollSpeed = 1400f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;

    private HeroPathClaimAllRewardBtnLogic? _claimAll;

    protected override void Start() => _claimAll = SceneObject.GetComponent<HeroPathClaimAllRewardBtnLogic>();

    /// <summary>A text field has the keyboard (a name, the console): letters and Enter are its own.</summary>
    public static bool IsTyping(Engine engine) => UISystem.Of(engine).Focused != null;

    protected override void LateUpdate()
    {
        if (!_heroPath.IsHeroPathViewActive || _heroPath.heroPathView is not { } refs || IsTyping(Engine)) return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            if (_heroPath.heroPathInfoView?.view is { State: ViewState.Visible or ViewState.Showing } popup) popup.Hide();
            else _heroPath.IsHeroPathViewActive = false;
            return;
        }
        var focused = UISystem.Of(Engine).KeyboardFocus.Current;
        if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)) && focused == null && _claimAll is { IsOffered: true })
            _claimAll.OnClaimAllBtnClick();
        if (refs.scrollRect is not { Horizontal: true } scroll) return;
        var direction = (input.GetKey(Key.D) ? 1 : 0) - (input.GetKey(Key.A) ? 1 : 0);
        if (direction != 0) scroll.ScrollBy(new System.Numerics.Vector2(-direction * ScrollSpeed * Time.UnscaledDeltaTime, 0));
        else if (focused != null) ScrollIntoView(refs, scroll, focused);
    }

    /// <summary>Pixels kept between a focused reward and the view's edge.</summary>
    public const float FocusMargin = 40f;

    /// <summary>A control of the strip under the focus ring but outside the view is brought in, with a margin.</summary>
    private static void ScrollIntoView(HeroPathViewRefs refs, ScrollRect scroll, Selectable focused)
    {
        if (refs.contentRect is not { } content || !focused.Transform.IsChildOf(content.Transform)) return;
        if (focused.GetComponent<RectTransform>() is not { } rect || (scroll.Viewport ?? scroll.GetComponent<RectTransform>()) is not { } viewport) return;
        var r = rect.ScreenRect;
        var v = viewport.ScreenRect;
        var dx = r.X < v.X + FocusMargin ? v.X + FocusMargin - r.X
            : r.X + r.Width > v.X + v.Width - FocusMargin ? v.X + v.Width - FocusMargin - (r.X + r.Width) : 0;
        if (dx == 0) return;
        var scale = content.Canvas?.ScaleFactor ?? 1;
        scroll.ScrollBy(new System.Numerics.Vector2(dx / scale, 0));
    }
}
