namespace Knockabout.Platform.UI;

/// <summary>What a text does when it is wider than its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Breaks into lines at spaces (when word wrap is on).</summary>
    Wrap,

    /// <summary>Stays on one line, cut at its end with an ellipsis.</summary>
    Ellipsis,

    /// <summary>Stays on one line, cut at its start with an ellipsis, so its end stays in view.</summary>
    EllipsisAtStart,
}
