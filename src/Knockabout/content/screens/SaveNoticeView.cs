/*
 * Builds the save-failure strip on its own canvas and returns the logic that holds it. The strip
 * starts switched off and without words, and both are reached through the logic's notice and text
 * fields.
 */
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The notice that progress is not being saved: a small red strip in the upper right corner, above every other view.</summary>
public static class SaveNoticeView
{
    public const int SortOrder = 1010;

    public static SaveFailureNoticeLogic Build(SceneObject parent)
    {
        var canvasObject = parent.Engine.CreateObject("Save Notice Canvas", parent);
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        var strip = UIFactory.Image(canvasObject, "Save Notice", UIColor.Rgb(160, 28, 36, 235), Sprites.Rounded);
        strip.RectTransform.Place(new Vector2(1, 1), new Vector2(-30, -28), new Vector2(1240, 84));
        strip.RaycastTarget = false;
        var text = UIFactory.Text(strip.SceneObject, "Text", "", 30);
        text.RectTransform.Stretch(14);
        text.Style = FontStyles.Bold;
        // The logic sits on the canvas object and not on the strip, so switching the strip off
        // below leaves the logic's own object active.
        var logic = canvasObject.AddComponent<SaveFailureNoticeLogic>();
        logic.notice = strip.SceneObject;
        // No term is set yet, so the message has to be chosen through this component.
        logic.text = text.SceneObject.AddComponent<Localize>();
        strip.SceneObject.SetActive(false);
        return logic;
    }
}
