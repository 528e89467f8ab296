/*
 * Builds the debug overlay in code, under whichever scene object the caller passes to Build. Build
 * makes a canvas, fills a DebugViewRefs with the buttons and the scroll panel, and hands that
 * object and the audio view to a DebugFeature, which it returns. Two kinds of row are described by
 * templates rather than placed here: CommandButton fills a command row, and a lambda in AudioPanel
 * fills a clip row. The audio tabs are wired on the spot, while the open and close buttons get no
 * click handler here and are just stored for the feature.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Services.Debug;

namespace Knockabout.Content.Screens;

/// <summary>
/// The testers' overlay of the game scene: the debug panel's open buttons at the top left, its list of cheat
/// buttons, the audio sliders beside it and the frame-rate label. All of it stays hidden without debug mode.
/// </summary>
public static class DebugPanelView
{
    /// <summary>
    /// The size of the action button alone. A grid cell is as wide but 130 high, because the 42
    /// high input field goes under the button: 84 + 42 = 126, which leaves 4 between them.
    /// </summary>
    private static readonly Vector2 CommandSize = new(440, 84);
    private static readonly Vector4 OpenColor = UIColor.Rgb(90, 200, 255);

    public static DebugFeature Build(SceneObject parent)
    {
        var engine = parent.Engine;
        var canvasObject = engine.CreateObject("Debug Panel Canvas", parent);
        // Higher than the orders of the other screens here (13 and 60), so the panel is drawn over
        // them.
        canvasObject.AddComponent<Canvas>().SortOrder = 940;
        var root = UIFactory.Element(canvasObject, "Debug View", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var view = root.SceneObject.AddComponent<DebugViewRefs>();
        view.openBtn = UIFactory.Button(root.SceneObject, "Open", "Debug", new Vector2(150, 60), OpenColor);
        view.openBtn.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(16, -110), new Vector2(150, 60));
        view.openWithStopTimeBtn = UIFactory.Button(root.SceneObject, "Open Paused", "Debug ||", new Vector2(170, 60), OpenColor);
        view.openWithStopTimeBtn.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(180, -110), new Vector2(170, 60));
        view.closeBtn = UIFactory.Button(root.SceneObject, "Close", "Close", new Vector2(150, 60), UIColor.Rgb(255, 120, 100));
        // Close takes exactly the rectangle of Open, so the two cover each other whenever both are
        // active.
        view.closeBtn.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(16, -110), new Vector2(150, 60));

        var scroll = UIFactory.Panel(root.SceneObject, "Scroll View", UIColor.Rgb(10, 14, 24, 225));
        scroll.RectTransform.Place(new Vector2(0, 1), new Vector2(16, -180), new Vector2(1400, 620));
        view.scrollView = scroll.SceneObject;
        // The widths share out the 1400 of the panel: 20 margin, 920 for commands, 20 gap, 420 for
        // audio, 20 margin. Widening one side means taking from the other.
        var commands = UIFactory.Element(scroll.SceneObject, "Commands", new Vector2(0, 1), new Vector2(20, -20), new Vector2(920, 580));
        var grid = commands.SceneObject.AddComponent<GridLayoutGroup>();
        // Two columns need 2 * 440 + 20 = 900, which fits the 920 of the parent. The cell height
        // must match the 130 that CommandButton gives its root.
        grid.CellSize = new Vector2(CommandSize.X, 130);
        grid.Spacing = new Vector2(20, 6);
        grid.ColumnCount = 2;
        view.debugCommandsParent = commands.SceneObject;
        var template = new Template("Debug Command", CommandButton);
        view.debugCommandViewPrefab = template;

        var audio = AudioPanel(scroll.SceneObject);
        var feature = canvasObject.AddComponent<DebugFeature>();
        feature.debugView = view;
        feature.audioSettings = true;
        feature.audioSettingsView = audio;
        // The label hangs on the canvas and not on the Debug View element, so switching that
        // element off leaves the label alone.
        FrameRateLabel(canvasObject);
        canvasObject.AddComponent<DebugGizmosFeature>();
        canvasObject.AddComponent<DebugGizmosLogic>();
        return feature;
    }

    /// <summary>
    /// Fills one object made from the command template. The button is held to the top edge and the
    /// input field to the bottom edge, and DebugCommandViewRefs gives the code that fills the row
    /// access to both.
    /// </summary>
    private static void CommandButton(SceneObject made)
    {
        var rect = made.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(CommandSize.X, 130);
        var refs = made.AddComponent<DebugCommandViewRefs>();
        refs.actionButton = UIFactory.Button(made, "Action", "", CommandSize);
        refs.actionButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), Vector2.Zero, CommandSize);
        refs.actionNameText = refs.actionButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        // The font size is set just when the button has a text child; without one the row still
        // works and actionNameText stays null.
        if (refs.actionNameText != null) refs.actionNameText.FontSize = 30;
        refs.actionInputField = UIFactory.InputField(made, "Argument", "number", new Vector2(CommandSize.X, 42));
        refs.actionInputField.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(CommandSize.X, 42));
    }

    /// <summary>
    /// Builds the audio column: a header, a row of tabs and three grids that share one place, of
    /// which the view's ShowPanel is asked to pick by tab index.
    /// </summary>
    private static DebugAudioSettingsView AudioPanel(SceneObject scroll)
    {
        var panel = UIFactory.Element(scroll, "Audio", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(420, 580));
        var view = panel.SceneObject.AddComponent<DebugAudioSettingsView>();
        view.headerText = UIFactory.Text(panel.SceneObject, "Header", "Tracks", 32);
        view.headerText.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(420, 44));
        string[] tabs = ["Tracks", "Sounds", "Voices"];
        for (var i = 0; i < tabs.Length; i++)
        {
            // The handler needs its own copy. A lambda captures the loop variable itself, so with
            // i every tab would ask for panel 3 once the loop had ended.
            var index = i;
            var tab = UIFactory.Button(panel.SceneObject, tabs[i], tabs[i], new Vector2(130, 46), OpenColor);
            // Steps of 145 put the tabs at 0, 145 and 290, and the last one ends at 290 + 130 =
            // 420, the full width of the column. A fourth tab would need narrower steps.
            tab.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(i * 145, -50), new Vector2(130, 46));
            tab.Clicked += () => view.ShowPanel(index);
        }
        // The order tracks, sounds, voices follows the tab names above, whose positions 0, 1 and 2
        // are what ShowPanel receives.
        view.tracksGrid = AudioGrid(panel.SceneObject, "Tracks Grid");
        view.soundGrid = AudioGrid(panel.SceneObject, "Sounds Grid");
        view.voiceGrid = AudioGrid(panel.SceneObject, "Voices Grid");
        view.clipViewHolderTemplate = new Template("Clip View", made =>
        {
            made.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 60);
            var holder = made.AddComponent<ClipViewHolder>();
            holder.clipType = UIFactory.Text(made, "Type", "", 20);
            holder.clipType.RectTransform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(190, 26));
            holder.clipType.Alignment = Alignment.MiddleLeft;
            holder.clipName = UIFactory.Text(made, "Name", "", 18, UIColor.Rgb(190, 200, 220));
            holder.clipName.RectTransform.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(190, 26));
            holder.clipName.Alignment = Alignment.MiddleLeft;
            holder.volumeSlider = UIFactory.Slider(made, "Volume", 0, 1, 1, new Vector2(150, 18));
            // The slider is inset by 60 from the right edge to leave room for the 54 wide value
            // text.
            holder.volumeSlider.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(150, 18));
            holder.clipVolume = UIFactory.Text(made, "Value", "", 20);
            holder.clipVolume.RectTransform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(54, 26));
        });
        return view;
    }

    /// <summary>
    /// Makes two nested elements and returns the outer one, so the caller can switch a whole grid
    /// while the rows stay laid out by the inner element. The top offset of 106 clears the tabs,
    /// which reach down to 50 + 46 = 96.
    /// </summary>
    private static SceneObject AudioGrid(SceneObject panel, string name)
    {
        var grid = UIFactory.Element(panel, name, new Vector2(0.5f, 1), new Vector2(0, -106), new Vector2(420, 470));
        var rows = UIFactory.Element(grid.SceneObject, "Rows", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(420, 470));
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4;
        return grid.SceneObject;
    }

    private static void FrameRateLabel(SceneObject canvas)
    {
        var label = UIFactory.Text(canvas, "FPS", "", 21, UIColor.Rgb(0, 0, 128));
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(8, -4), new Vector2(400, 24));
        label.Alignment = Alignment.UpperLeft;
        // The text starts empty; FPSDisplay gets the label through its field, so both must stay
        // linked for anything to appear.
        var display = label.SceneObject.AddComponent<FPSDisplay>();
        display.show = true;
        display.label = label;
    }
}
