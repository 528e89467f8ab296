/*
 * Counts clicks through an event handler and rewrites the status text in each LateUpdate from the
 * bound controls.
 */
using System.Globalization;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Demos;

/// <summary>The gallery's status line: clicks of the Play button, the stick's direction and the list position.</summary>
public sealed class GalleryStatus : Component
{
    private Text? status;
    private Joystick? joystick;
    private ScrollRect? list;

    public int Clicks { get; private set; }
    public Joystick? Joystick => joystick;

    public void Bind(Text statusText, Button play, Joystick stick, ScrollRect scroll)
    {
        status = statusText;
        joystick = stick;
        list = scroll;
        // Each call adds a handler, so bind once: a second Bind to the same button would count
        // each click twice.
        play.Clicked += () => Clicks++;
    }

    protected override void LateUpdate()
    {
        // Nothing is shown until Bind has supplied the text, the stick and the list.
        if (status == null || joystick == null || list == null) return;
        var d = joystick.Direction;
        status.Value = string.Format(CultureInfo.InvariantCulture, "Clicks {0}   Stick ({1:0.00}, {2:0.00})   List {3:0.00}",
            Clicks, d.X, d.Y, list.VerticalNormalizedPosition);
    }
}
