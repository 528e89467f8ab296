using Knockabout.Content.Fighters;
using Knockabout.Fighters;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Fighters;

/// <summary>The controls hint and the controls legend tell the attack as the mode in force works, in every shipped language.</summary>
public class AttackModeTextTests
{
    [Theory]
    [InlineData("English", true)]
    [InlineData("English", false)]
    [InlineData("German", true)]
    [InlineData("German", false)]
    [InlineData("Spanish", true)]
    [InlineData("Spanish", false)]
    public void TheTextsFollowTheAttackMode(string language, bool attackButton)
    {
        using var game = new TestGame().Boot();
        var texts = Localization.Of(game.Engine);
        texts.CurrentLanguage = language;
        var characters = game.Find<CharactersFeature>();
        // The legend shows in a new player's lobby; here it is brought up over the first fight.
        var legendPanel = game.Engine.FindFirst<ControlsLegendLogic>()!.legend!;
        legendPanel.SetActive(true);

        characters.IsAttackBtnActive = attackButton;

        var hint = Line(game.Find<TutorialFeature>().controlsHintView!.SceneObject, "tutorial_attack_hint");
        var legend = Line(legendPanel, ControlsLegend.AttackTerm);
        var suffix = attackButton ? "" : "_release";
        Assert.Equal(texts.Translate("tutorial_attack_hint" + suffix), hint.Value);
        Assert.Equal(texts.Translate(ControlsLegend.AttackTerm + suffix), legend.Value);
        Assert.NotEqual(texts.Translate("tutorial_attack_hint"), texts.Translate("tutorial_attack_hint_release"));
    }

    /// <summary>The text whose mode term is the given button-mode term.</summary>
    private static Text Line(Knockabout.Platform.Core.SceneObject root, string buttonTerm) =>
        root.GetComponentsInChildren<AttackModeTerm>(includeInactive: true).Find(m => m.buttonModeTerm == buttonTerm)!.GetComponent<Text>()!;
}
