/*
 * Drives the debug console's panel: Update toggles it with the back quote key while debug mode is
 * on, Run executes a finished line, and Refresh copies the console's latest output into the text.
 * Panel, lines and field are set from outside, and each is checked for null before use.
 */
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>Opens and closes the console with the ` key, only while the debug mode is on, and runs what is typed.</summary>
public sealed class DebugConsoleToggle : Component
{
    public SceneObject? panel;
    public Text? lines;
    public InputField? field;
    private DebugConsole? console;

    protected override void Awake() => console = DebugCommands.Register(Engine);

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
            // Debug mode switched off while the console is open closes it on the next update.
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
        // Keeps the last 12 lines: with 30 the first 18 are skipped, with 5 none.
        var first = System.Math.Max(0, output.Count - 12);
        lines.Value = string.Join("\n", System.Linq.Enumerable.Skip(output, first));
    }
}
