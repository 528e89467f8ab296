namespace Knockabout.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size by the sprite's border, edges and middle stretched.</summary>
    Sliced,

    /// <summary>Only a part drawn, by fill amount and method.</summary>
    Filled,
}
