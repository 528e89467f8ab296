/*
 * Holds one engine's shared lock over the guarded buttons: blockers add and remove their buttons
 * here, a tap switches the whole list off, and a later show or hide switches it on again only
 * while waitToUnblock is set.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>The buttons a run's <see cref="ButtonBlocker"/>s guard, and whether a tap has locked them.</summary>
public sealed class ButtonBlockerState : IEngineSystem
{
    public readonly List<Button> blockingButtons = new();
    public bool waitToUnblock;

    public static ButtonBlockerState Of(Engine engine) =>
        engine.GetSystem<ButtonBlockerState>() ?? engine.AddSystem(new ButtonBlockerState());

    public void UnblockAllBtns()
    {
        // Earlier Interactable values are not kept, so a listed button that was disabled for
        // another reason becomes interactable too.
        foreach (var button in blockingButtons) button.Interactable = true;
        waitToUnblock = false;
    }

    public void BlockAllBtns()
    {
        foreach (var button in blockingButtons) button.Interactable = false;
        waitToUnblock = true;
    }
}
