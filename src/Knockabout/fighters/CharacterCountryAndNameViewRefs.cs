using System;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The name and flag shown over one fighter. The logic places <see cref="transformToMove"/> above the
/// fighter's helm and fills the view through <see cref="Show"/>; the drawn part, <see cref="label"/>, sits on
/// a screen canvas of its own and is kept over that point as the camera sees it, so it always faces the
/// player and keeps its size.
/// </summary>
public sealed class CharacterCountryAndNameViewRefs : Component
{
    public Image? countryImage;
    public Text? nameText;
    public Transform? transformToMove;
    public CharacterRefs? character;

    /// <summary>The drawn label (the flag and the name on a soft pill), anchored at its canvas's lower left; none on a bare view.</summary>
    public RectTransform? label;

    /// <summary>The flag's picture for a flag (the default country's for none).</summary>
    public Func<CountryFlagSettings?, Sprite?>? flagSprites;

    /// <summary>The font material of the name, over the language's font.</summary>
    public string nameMaterialTerm = "";

    /// <summary>The label's width grows with the name between these (canvas units); a longer name is cut.</summary>
    public float minLabelWidth = 160, maxLabelWidth = 420;

    /// <summary>Plain text, never mark-up; a localization term when <see cref="shownNameIsTerm"/> is set.</summary>
    public string shownName = "";

    public bool shownNameIsTerm;
    public CountryFlagSettings? shownFlag;

    private const float Padding = 14, Gap = 10;

    public void Show(string name, bool nameIsTerm, CountryFlagSettings? flag)
    {
        shownName = name;
        shownNameIsTerm = nameIsTerm;
        shownFlag = flag;
        if (nameText != null && nameIsTerm) LocalizationHelper.Localize(nameText, name, true, true, nameMaterialTerm);
        else if (nameText != null)
        {
            nameText.Value = name;
            LocalizationHelper.LocalizeFont(nameText, nameMaterialTerm);
        }
        if (countryImage != null) countryImage.Sprite = flagSprites?.Invoke(flag);
        FitLabel();
    }

    /// <summary>Puts the label over <see cref="transformToMove"/> as the camera sees it; hidden while that point is behind the camera.</summary>
    public void KeepLabelOver(Camera camera)
    {
        if (label != null && transformToMove != null) ScreenLabel.KeepOver(label, transformToMove.Position, camera);
    }

    // The pill as wide as the flag and the whole name need, within its bounds; the name fills what is left.
    private void FitLabel()
    {
        if (label == null || nameText == null) return;
        var flag = countryImage != null ? countryImage.RectTransform.SizeDelta.X + Gap : 0;
        var width = Math.Clamp(2 * Padding + flag + nameText.Measure(nameText.ShownValue), minLabelWidth, maxLabelWidth);
        label.SizeDelta = label.SizeDelta with { X = width };
        if (countryImage != null) countryImage.RectTransform.AnchoredPosition = new Vector2(Padding, 0);
        var text = nameText.RectTransform;
        text.AnchoredPosition = new Vector2(Padding + flag, 0);
        text.SizeDelta = text.SizeDelta with { X = width - 2 * Padding - flag };
    }
}
