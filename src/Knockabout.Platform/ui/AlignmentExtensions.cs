namespace Knockabout.Platform.UI;

public static class AlignmentExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this Alignment alignment) => (int)alignment % 3 / 2f;

    /// <summary>0 bottom, 0.5 middle, 1 top (canvas space is y up).</summary>
    public static float Vertical(this Alignment alignment) => 1 - (int)alignment / 3 / 2f;
}
