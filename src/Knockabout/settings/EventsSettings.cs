using System.Numerics;
using Knockabout.Platform.Render;

namespace Knockabout.Settings;

/// <summary>How the seasonal events dress the game: the Halloween helms, colours, sky and fog.</summary>
public sealed class EventsSettings
{
    /// <summary>The event of the run as the settings file names it; the command line may override it.</summary>
    public EEventType currentEvent;

    // Halloween
    public ClothSettings? pumpkinHead;
    public ClothSettings? witchHelm;
    public bool halloweenColorChanging = true;
    public Vector4 halloweenAmbientColor = new(0.30f, 0.22f, 0.42f, 1f);
    public Vector4 halloweenFogColor = new(0.32f, 0.45f, 0.30f, 1f);
    public Material? halloweenSkyboxMaterial;

    /// <summary>Fog start and end distances under the Halloween sky.</summary>
    public Vector2 fogRange = new(8f, 60f);
}
