using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Services.Debug;

/// <summary>
/// Draws the current arena's guide shapes while the gizmos are on: a wire box round every block and a small
/// wire sphere on every spawn point. The arena's guides are gathered once per arena, into reused lists;
/// without debug mode this logic switches itself off and costs nothing.
/// </summary>
public sealed class DebugGizmosLogic : Component
{
    public static readonly Vector4 BlockColor = new(0.2f, 1f, 0.45f, 1f);
    public static readonly Vector4 PointColor = new(1f, 0.85f, 0.1f, 1f);

    [SimpleInject] private DebugGizmosFeature _gizmos = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    private readonly List<LevelBlockGismos> _blocks = new();
    private readonly List<Point3dGismos> _points = new();
    private LevelRefs? _gathered;
    private RenderSystem? _render;

    protected override void Start()
    {
        if (!DebugSettings.Of(Engine).debugMode) Enabled = false;
        _render = Engine.GetSystem<RenderSystem>();
    }

    protected override void LateUpdate()
    {
        if (!_gizmos.showGizmos || _render == null) return;
        var level = _levels.currentLevel;
        if (!level.Exists()) return;
        if (!ReferenceEquals(level, _gathered)) Gather(level!);
        var gizmos = _render.Gizmos;
        foreach (var block in _blocks)
        {
            if (!block.Exists() || !block.SceneObject.ActiveInHierarchy) continue;
            var t = block.Transform;
            // The size is the block's in its parent's units (the arena builder's numbers): a scaled parent scales it.
            var size = t.Parent is { } parent ? block.blockSize * parent.LossyScale : block.blockSize;
            gizmos.WireBox(t.Position + block.centerOffset, t.Rotation, size, BlockColor);
        }
        foreach (var point in _points)
            if (point.Exists() && point.SceneObject.ActiveInHierarchy)
                gizmos.WireSphere(point.Transform.Position, Point3dGismos.Radius, PointColor);
    }

    private void Gather(LevelRefs level)
    {
        _gathered = level;
        _blocks.Clear();
        _points.Clear();
        level.SceneObject.GetComponentsInChildren(_blocks);
        level.SceneObject.GetComponentsInChildren(_points);
    }
}
