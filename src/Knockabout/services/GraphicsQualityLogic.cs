using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Services;

/// <summary>
/// Applies the graphics quality to the renderer: high is the full look; normal draws a coarser shadow map and
/// lets the particle emitters release a smaller share of their particles.
/// </summary>
public sealed class GraphicsQualityLogic : Component
{
    public const int HighShadowMapSize = 1024;
    public const int NormalShadowMapSize = 512;
    public const float NormalParticleBudget = 0.5f;

    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    protected override void OnEnable()
    {
        _settingsView.OnIsHighQualityGraphicsSet += Apply;
        Apply();
    }

    protected override void OnDisable() => _settingsView.OnIsHighQualityGraphicsSet -= Apply;

    private void Apply()
    {
        var render = Engine.GetSystem<RenderSystem>();
        if (render == null) return;
        var high = _settingsView.IsHighQualityGraphics;
        render.Settings.ShadowMapSize = high ? HighShadowMapSize : NormalShadowMapSize;
        render.Settings.ParticleBudget = high ? 1f : NormalParticleBudget;
    }
}
