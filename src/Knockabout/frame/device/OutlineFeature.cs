using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Frame.Device;

/// <summary>The scene's outline renderer, switched on and off by the x-ray fatality.</summary>
public sealed class OutlineFeature : Component
{
    public RenderSettings? outliner;

    /// <summary>Whether outlines are drawn at all.</summary>
    public bool OutlinerEnabled
    {
        get => outliner?.Outlines ?? false;
        set
        {
            if (outliner != null) outliner.Outlines = value;
        }
    }

    protected override void Awake() => outliner ??= Engine.GetSystem<RenderSystem>()?.Settings;
}
