/*
 * Builds a panel with one text line per entry of Terms and returns it switched off, so the caller
 * decides when it appears.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Fighters;

/// <summary>A small panel naming the desktop controls: move, punch (as the attack mode in force works), and the mouse stick.</summary>
public static class ControlsLegend
{
    public const string AttackTerm = "controls_attack";

    public static readonly string[] Terms = ["controls_move", AttackTerm, "controls_stick"];

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = UIFactory.Panel(canvas, "Controls Legend", UIColor.Rgb(20, 26, 44, 200));
        panel.RectTransform.Place(new Vector2(0, 1), new Vector2(300, -150), new Vector2(560, 190));
        for (var i = 0; i < Terms.Length; i++)
        {
            var line = UIFactory.Text(panel.SceneObject, "Line " + i, "", 30, UIColor.White);
            // Each line is 50 high and steps down 55, which leaves a gap of 5: the three offsets
            // are -40, -95 and -150. A fourth term would land at -205, beyond the 190 high panel.
            line.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -40 - 55 * i), new Vector2(520, 50));
            line.SceneObject.AddComponent<Localize>().Term = Terms[i];
            if (Terms[i] != AttackTerm) continue;
            var mode = line.SceneObject.AddComponent<AttackModeTerm>();
            mode.buttonModeTerm = AttackTerm;
            // The attack line alone carries two terms, "controls_attack" and
            // "controls_attack_release".
            mode.releaseModeTerm = AttackTerm + "_release";
        }
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
