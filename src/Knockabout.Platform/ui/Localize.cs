using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Keeps a text translated: sets its term's text, and the current language's font and font material, when
/// enabled and after every change of language, then raises <see cref="Localized"/>.
/// </summary>
public sealed class Localize : Component
{
    private string term = "";
    private Localization? subscribed;

    public string Term
    {
        get => term;
        set
        {
            term = value;
            if (IsActiveAndEnabled) Apply();
        }
    }

    /// <summary>The font material term; empty uses "FONT_MATERIAL".</summary>
    public string MaterialTerm { get; set; } = "";

    public bool SetFont { get; set; } = true;

    /// <summary>Raised after each translation of the text.</summary>
    public event Action? Localized;

    public void Apply()
    {
        if (GetComponent<Text>() is not { } text) return;
        var localization = Localization.Of(Engine);
        if (term.Length > 0) text.Value = localization.Translate(term);
        if (SetFont)
        {
            text.Font = localization.GetFont();
            text.Material = localization.GetFontMaterial(MaterialTerm.Length > 0 ? MaterialTerm : Localization.FontMaterialTerm);
        }
        Localized.SafeInvoke();
    }

    protected override void OnEnable()
    {
        subscribed = Localization.Of(Engine);
        subscribed.LanguageChanged += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.LanguageChanged -= Apply;
        subscribed = null;
    }
}
