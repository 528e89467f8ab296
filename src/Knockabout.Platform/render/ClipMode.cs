namespace Knockabout.Platform.Render;

/// <summary>How a surface meets the scene's clip sphere (<see cref="RenderSettings.ClipSphere"/>).</summary>
public enum ClipMode
{
    /// <summary>Drawn whole, the sphere or not.</summary>
    None = 0,

    /// <summary>Cut away inside the sphere: a window into the object.</summary>
    CutInside = 1,

    /// <summary>Drawn only inside the sphere: what the window shows.</summary>
    KeepInside = 2,
}
