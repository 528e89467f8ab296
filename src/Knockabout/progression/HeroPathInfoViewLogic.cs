/*
 * Fills the league popup and shows it on a click of the info button, then hides it on the close
 * button or once the hero path screen is no longer active. Show copies its values from the league
 * frame last marked active in the view, so an open popup keeps them while the strip scrolls on.
 */
using System.Globalization;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>The league popup behind the info button: the league in view with its badge, division and share of best players.</summary>
public sealed class HeroPathInfoViewLogic : Component
{
    [SimpleInject] private HeroPathFeature _heroPath = null!;

    /// <summary>
    /// Both buttons are looked up on enable and kept, so OnDisable unsubscribes from the same
    /// objects even if the feature's views have changed since.
    /// </summary>
    private Button? _infoBtn;
    private Button? _closeBtn;

    protected override void OnEnable()
    {
        _infoBtn = _heroPath.heroPathView?.leaguesInfoView?.infoBtn;
        _closeBtn = _heroPath.heroPathInfoView?.closeBtn;
        if (_infoBtn != null) _infoBtn.Clicked += Show;
        if (_closeBtn != null) _closeBtn.Clicked += Hide;
        _heroPath.OnHeroPathViewActiveSet += HideWithScreen;
    }

    protected override void OnDisable()
    {
        if (_infoBtn != null) _infoBtn.Clicked -= Show;
        if (_closeBtn != null) _closeBtn.Clicked -= Hide;
        _heroPath.OnHeroPathViewActiveSet -= HideWithScreen;
    }

    public void Show()
    {
        var popup = _heroPath.heroPathInfoView;
        // With no active league frame, or one without settings, the click does nothing.
        if (popup == null || _heroPath.heroPathView?.activeLeagueFrame?.leagueSettings is not { } look) return;
        if (popup.leagueIcon != null) popup.leagueIcon.Sprite = Sprites.Get(look.leagueIcon);
        if (popup.leagueHeaderText != null) popup.leagueHeaderText.Value = look.leagueType.ToString();
        if (popup.bestPlayerPercentText != null)
            popup.bestPlayerPercentText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", look.bestPlayersPercent);
        if (popup.leagueDivisionText != null)
        {
            // Division 0 hides the text object, while 1 and up show it.
            popup.leagueDivisionText.SceneObject.SetActive(look.leagueDivision > 0);
            popup.leagueDivisionText.Value = HeroPathFeature.GetDivisionString(look.leagueDivision);
        }
        popup.view?.Show();
    }

    public void Hide() => _heroPath.heroPathInfoView?.view?.Hide();

    /// <summary>
    /// The event carries no value, so the flag is read here and opening the screen leaves the popup
    /// alone.
    /// </summary>
    private void HideWithScreen()
    {
        if (!_heroPath.IsHeroPathViewActive) Hide();
    }
}
