/*
 * Fills a scene with a dark background and two centred, localized lines. BuildScene initializes
 * the localization before Line asks for any term, and puts AlreadyRunningLogic on the same root as
 * the canvas, handing it the game's folder.
 */
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The only scene of a second game on a save that another game holds: a plain message, then the window closes.</summary>
public static class AlreadyRunningScreen
{
    public const string SceneName = "AlreadyRunning";

    public static void BuildScene(Scene scene)
    {
        var engine = scene.Engine;
        LocalizationHelper.Initialize();
        var root = scene.CreateObject("Already Running");
        root.AddComponent<AlreadyRunningLogic>().folder = GameOptions.Of(engine).Folder;
        root.AddComponent<Canvas>();
        UIFactory.Image(root, "Background", UIColor.Rgb(28, 36, 62)).RectTransform.Stretch();
        Line(root, "Title", "already_running_title", 60, 60);
        Line(root, "Text", "already_running_text", 38, -60);
    }

    /// <summary>
    /// The box is 1.6 times the font size high: the title at 60 gets 96 and spans 12 to 108 above
    /// the centre, clear of the text below.
    /// </summary>
    private static void Line(SceneObject parent, string name, string term, float size, float y) =>
        ScreenKit.Localized(ScreenKit.Label(parent, name, new Vector2(0.5f), new Vector2(0, y), new Vector2(1800, size * 1.6f), size), term);
}
