using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Services;

/// <summary>The settings popup: the card and its backdrop, the rows, the quality pair, the version, the privacy link and the privacy choices.</summary>
public sealed class SettingsViewRefs
{
    public UIView? view;
    public UIView? shade;
    public RectTransform? panelGroup;
    public Vector4 activeTextColor = UIColor.White;
    public Vector4 disabledTextColor = UIColor.Rgb(140, 150, 180);
    public CheckBoxBtnRefs soundsBtn = new();
    public CheckBoxBtnRefs voicesBtn = new();
    public CheckBoxBtnRefs hapticBtn = new();
    public CheckBoxBtnRefs shadowsBtn = new();
    public CheckBoxBtnRefs attackBtn = new();
    public AlternativeBtnRefs normalQualityBtn = new();
    public AlternativeBtnRefs highQualityBtn = new();
    public Text? buildVersionText;
    public Button? privacyPolicyBtn;

    /// <summary>Opens the consent popup again, so the answer on personalised ads can be changed.</summary>
    public Button? privacyChoicesBtn;
}
