using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The console overlay: a strip at the top with the last lines and a command field; ` opens it in debug mode.</summary>
public static class DebugConsoleView
{
    public static void Build(SceneObject parent)
    {
        var canvasObject = parent.Engine.CreateObject("Debug Console Canvas", parent);
        canvasObject.AddComponent<Canvas>().SortOrder = 950;
        var panel = UIFactory.Panel(canvasObject, "Debug Console", UIColor.Rgb(10, 14, 24, 220));
        panel.RectTransform.AnchorMin = new Vector2(0, 0.55f);
        panel.RectTransform.AnchorMax = Vector2.One;
        panel.RectTransform.SizeDelta = Vector2.Zero;
        var lines = UIFactory.Text(panel.SceneObject, "Lines", "", 26, UIColor.Rgb(200, 230, 200));
        lines.RectTransform.Stretch(24);
        lines.Alignment = Alignment.UpperLeft;
        var field = UIFactory.InputField(panel.SceneObject, "Command", "command (help lists them)", new Vector2(1200, 64));
        field.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(1860, 64));
        var toggle = canvasObject.AddComponent<DebugConsoleToggle>();
        toggle.panel = panel.SceneObject;
        toggle.lines = lines;
        toggle.field = field;
        panel.SceneObject.SetActive(false);
    }
}
