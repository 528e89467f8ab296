/*
 * Assembles the smallest engine on which the debug panel can run. The constructor sets up the
 * registry and the debug switch, creates the hubs, the view and the panel inside one build scope,
 * and then steps the host once. After that a test presses commands through Tap or Button and adds
 * characters with Fighter. Dispose must come last, as it stops the engine and removes the data
 * folder.
 */
using System;
using System.IO;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services.Debug;

namespace Knockabout.Tests.Services.Debug;

/// <summary>
/// A headless engine with the fighter, level and shop hubs and the debug panel on a plain view; fighters are
/// bare records. The debug switch is set before the panel starts.
/// </summary>
internal sealed class DebugRig : IDisposable
{
    /// <summary>
    /// The random part gives each rig its own folder, so tests that run side by side do not share
    /// stored data.
    /// </summary>
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-debug-" + Guid.NewGuid().ToString("N"));
    public readonly ScriptedInput Input = new();
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly TimeScaleFeature Time;
    public readonly CharactersFeature Characters;
    public readonly LevelsFeature Levels;
    public readonly ShopFeature Shop;
    public readonly DebugFeature Debug;
    public readonly DebugViewRefs View;

    public DebugRig(bool debugMode = true)
    {
        Engine = new Engine(Input, new DesktopDevice { DataFolder = Folder });
        FeatureRegistry.Of(Engine);
        DebugSettings.Of(Engine).debugMode = debugMode;
        Host = new HeadlessHost(Engine);
        // DebugFeature is added before its debugView is assigned, but both happen inside this
        // scope, so the panel is fully wired when the scope closes and the first step runs.
        using (Engine.BeginBuild())
        {
            var hubs = Engine.CreateObject("Hubs");
            Time = hubs.AddComponent<TimeScaleFeature>();
            Characters = hubs.AddComponent<CharactersFeature>();
            Levels = hubs.AddComponent<LevelsFeature>();
            Shop = hubs.AddComponent<ShopFeature>();
            var view = Engine.CreateObject("Debug View");
            View = view.AddComponent<DebugViewRefs>();
            View.openBtn = Engine.CreateObject("Open", view).AddComponent<Button>();
            View.openWithStopTimeBtn = Engine.CreateObject("Open Paused", view).AddComponent<Button>();
            View.closeBtn = Engine.CreateObject("Close", view).AddComponent<Button>();
            View.scrollView = Engine.CreateObject("Scroll", view);
            View.debugCommandsParent = Engine.CreateObject("Commands", View.scrollView);
            // The refs and the button sit on the command's root object, while the label and the
            // input field are children; Button finds a command through that label.
            View.debugCommandViewPrefab = new Template("Command", o =>
            {
                var refs = o.AddComponent<DebugCommandViewRefs>();
                refs.actionButton = o.AddComponent<Button>();
                refs.actionNameText = Engine.CreateObject("Label", o).AddComponent<Text>();
                refs.actionInputField = Engine.CreateObject("Field", o).AddComponent<InputField>();
            });
            Debug = Engine.CreateObject("Debug").AddComponent<DebugFeature>();
            Debug.debugView = View;
        }
        // After this step the panel has made its command buttons, so a test can look them up
        // straight after construction.
        Host.Step();
    }

    /// <summary>
    /// Returns the first button whose label matches exactly, visible or not, and throws on an
    /// unknown label so that a misspelt name fails with a clear message.
    /// </summary>
    public DebugCommandViewRefs Button(string label) =>
        View.debugCommandViewRefs.Find(b => b.actionNameText?.Value == label) ?? throw new InvalidOperationException("No button " + label);

    /// <summary>Opens the list, as a tester does, and clicks the button with this label.</summary>
    public void Tap(string label)
    {
        Debug.OpenDebugCommands(false);
        Button(label).actionButton!.Click();
    }

    /// <summary>
    /// A null team gives inTeam false with teamId 0, and team 0 gives inTeam true with the same
    /// teamId, so only inTeam tells the two apart.
    /// </summary>
    public CharacterRefs Fighter(string name, bool isPlayer = false, int? team = null, bool dead = false, bool active = true)
    {
        using (Engine.BeginBuild())
        {
            var fighter = Engine.CreateObject(name).AddComponent<CharacterRefs>();
            fighter.name = name;
            fighter.isPlayer = isPlayer;
            fighter.inTeam = team != null;
            fighter.teamId = team ?? 0;
            fighter.state = dead ? EnumCharacterState.Dead : EnumCharacterState.None;
            fighter.SceneObject.SetActive(active);
            return fighter;
        }
    }

    public void Dispose()
    {
        // The engine stops before its data folder is deleted. The check is needed because
        // Directory.Delete throws when the folder does not exist, as when nothing was stored.
        Engine.Shutdown();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}
