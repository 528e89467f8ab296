/*
 * Builds the console overlay and the component that runs it. Build makes a canvas, a panel with
 * output text and a command field, and hands the panel, text and field to the toggle. From then on
 * Update opens and closes the panel, the field's EndEdit event calls Run, and both call Refresh,
 * which rewrites the text from the console's output.
 */
using System.Numerics;
using Knockabout.Frame;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;

namespace Knockabout.Content;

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
        // Only the panel is switched off; the toggle sits on the canvas object, so its Update
        // still sees the key while the console is closed.
        panel.SceneObject.SetActive(false);
    }
}

/// <summary>Opens and closes the console with the ` key, only while the debug mode is on, and runs what is typed.</summary>
public sealed class DebugConsoleToggle : Component
{
    public SceneObject? panel;
    public Text? lines;
    public InputField? field;
    private DebugConsole? console;

    protected override void Awake() => console = DebugCommands.Register(Engine);

    /// <summary>
    /// Subscribing here and unsubscribing in OnDisable keeps the handlers paired, so a line is not
    /// run twice after a re-enable.
    /// </summary>
    protected override void OnEnable()
    {
        if (field != null) field.EndEdit += Run;
    }

    protected override void OnDisable()
    {
        if (field != null) field.EndEdit -= Run;
    }

    protected override void Update()
    {
        if (panel == null) return;
        if (!DebugSettings.Of(Engine).debugMode)
        {
            if (panel.ActiveSelf) panel.SetActive(false);
            return;
        }
        if (!Engine.Input.GetKeyDown(Key.BackQuote)) return;
        panel.SetActive(!panel.ActiveSelf);
        if (panel.ActiveSelf) field?.Focus();
        Refresh();
    }

    private void Run(string line)
    {
        // The key that toggles the console can also land in the field, so back quotes are dropped:
        // one typed before help leaves just help, and a lone one ends as an empty command.
        var command = line.Replace("`", "").Trim();
        if (field != null) field.Value = "";
        if (command.Length == 0) return;
        console?.Execute(command);
        Refresh();
        field?.Focus();
    }

    private void Refresh()
    {
        if (lines == null || console == null) return;
        var output = console.Output;
        // Max holds the start at zero while there are fewer than 12 lines; with 40, indexes 28 to
        // 39 are shown.
        var first = System.Math.Max(0, output.Count - 12);
        lines.Value = string.Join("\n", System.Linq.Enumerable.Skip(output, first));
    }
}
