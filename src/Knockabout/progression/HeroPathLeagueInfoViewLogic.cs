using System;
using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The bar over the strip: the league of the frame in view, and the share of best players it stands for,
/// running from this league's share towards the next one's as the steps in view go by.
/// </summary>
public sealed class HeroPathLeagueInfoViewLogic : Component
{
    [SimpleInject] private HeroPathFeature _heroPath = null!;

    private Action<Vector2>? _refresh;
    private ScrollRect? _scroll;
    private float _shownPercent = float.NaN;

    protected override void OnEnable()
    {
        _refresh ??= RefreshLeagueInfo;
        _scroll = _heroPath.heroPathView?.scrollRect;
        if (_scroll != null) _scroll.ValueChanged += _refresh;
    }

    protected override void OnDisable()
    {
        if (_scroll != null) _scroll.ValueChanged -= _refresh;
    }

    /// <summary>
    /// Above 10 a whole number (halves to the even one), else at most one decimal without a leading zero
    /// (".5"), then "%"; a comma in the text asks for tighter spacing.
    /// </summary>
    public static string PercentText(float value, out float characterSpacing)
    {
        characterSpacing = 0;
        if (value > 10) return Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        var text = value.ToString("#.#", CultureInfo.InvariantCulture);
        if (text.Contains(',', StringComparison.Ordinal)) characterSpacing = -4;
        return text + "%";
    }

    /// <summary>The share between this league's and the next's (or the path's last), by how far into the frame the steps in view are.</summary>
    public static float Percent(float current, float next, int activeStepIndex, int stepCount) =>
        current + (next - current) * (stepCount <= 0 ? 0 : Math.Clamp((float)activeStepIndex / stepCount, 0, 1));

    public void RefreshLeagueInfo(Vector2 position)
    {
        var refs = _heroPath.heroPathView;
        if (refs?.leaguesInfoView is not { } bar) return;
        var half = HeroPathViewLogic.HalfWindow(Engine);
        var frames = refs.heroPathLeagueFrameViews;
        HeroPathLeagueFrameViewRefs? active = null;
        var activeIndex = -1;
        for (var i = frames.Count - 1; i >= 0; i--)
            if (ScreenX(frames[i].Transform) <= half) { active = frames[i]; activeIndex = i; break; }
        if (active != refs.activeLeagueFrame && active != null)
        {
            refs.activeLeagueFrame = active;
            refs.activeLeagueFrameIndex = activeIndex;
            ShowLeague(bar, active.leagueSettings);
        }
        if (active == null) return;
        var steps = active.stepFrameViews;
        for (var i = 0; i < steps.Count; i++)
        {
            if (active.activeStepIndex < steps.Count && ScreenX(steps[active.activeStepIndex].Transform) > half) active.activeStepIndex = 0;
            if (i >= active.activeStepIndex && ScreenX(steps[i].Transform) <= half) active.activeStepIndex = i;
        }
        var current = active.leagueSettings?.bestPlayersPercent ?? 0;
        var next = activeIndex + 1 < frames.Count ? frames[activeIndex + 1].leagueSettings?.bestPlayersPercent ?? 0 : _heroPath.settings.maxBestPlayerPercent;
        var percent = Percent(current, next, active.activeStepIndex, steps.Count);
        if (percent == _shownPercent || bar.bestPlayersPercentText == null) return;
        _shownPercent = percent;
        bar.bestPlayersPercentText.Value = PercentText(percent, out var spacing);
        bar.bestPlayersPercentText.CharacterSpacing = spacing;
    }

    private static void ShowLeague(LeaguesInfoViewRefs bar, HeroLeaguesSettings? look)
    {
        var league = look?.leagueType ?? EHeroPathLeagueType.None;
        if (league == EHeroPathLeagueType.None)
        {
            bar.view?.Hide();
            return;
        }
        bar.view?.Show();
        if (bar.leagueIcon != null) bar.leagueIcon.Sprite = Sprites.Get(look!.leagueIconWithoutFlag);
        if (bar.leagueNameText != null)
            LocalizationHelper.Localize(bar.leagueNameText, HeroPathViewLogic.LeagueTerm(league), true, true, HeroPathViewLogic.LeagueNameMaterial);
        if (bar.leagueDivisionText != null)
        {
            bar.leagueDivisionText.SceneObject.SetActive(look!.leagueDivision > 0);
            bar.leagueDivisionText.Value = HeroPathFeature.GetDivisionString(look.leagueDivision);
        }
    }

    /// <summary>A frame's or step's left edge in window pixels: it is in view once that edge has passed the middle.</summary>
    private static float ScreenX(Transform transform) => transform.SceneObject.GetComponent<RectTransform>()?.ScreenRect.X ?? 0;
}
