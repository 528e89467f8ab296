/*
 * Keeps a shared list of fragments to shrink: a shatter adds them with a delay, and Update counts
 * the delay down and then scales them towards zero. The list lives in the destruction feature, and
 * a fragment leaves it when it has become small enough, is gone or is already pooled. Outside the
 * Running state both delays and shrinking stand still.
 */
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>Shrinks the fragments of broken objects that ask for it, while the battle runs, and returns them to the pool.</summary>
public sealed class DestructionPartsDownscaleLogic : Component
{
    [SimpleInject] private DestructionObjectFeature destruction = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void OnEnable()
    {
        destruction.OnShatterObject += TryAddInitDownscaleParts;
        levels.OnLevelSet += ClearParts;
    }

    protected override void OnDisable()
    {
        destruction.OnShatterObject -= TryAddInitDownscaleParts;
        levels.OnLevelSet -= ClearParts;
    }

    public void TryAddInitDownscaleParts(DestructionObjectShatterData data)
    {
        var obj = data.destructionObject;
        if (!obj.downScaleParts) return;
        var list = destruction.shatteredPartsToDownscale;
        foreach (var part in obj.shatteredParts)
        {
            // The Contains check keeps a fragment from being listed twice, which would shrink it
            // twice per frame and return it twice.
            if (!part.Exists() || list.Contains(part)) continue;
            part.delayToDownScale = destruction.settings.partsDownscaleDelay;
            list.Add(part);
        }
    }

    /// <summary>A new arena: every fragment still listed goes back to the pool.</summary>
    public void ClearParts()
    {
        var list = destruction.shatteredPartsToDownscale;
        foreach (var part in list) destruction.ReturnPart(part);
        list.Clear();
    }

    public void DownscaleParts(float dt)
    {
        var settings = destruction.settings;
        var list = destruction.shatteredPartsToDownscale;
        // The share of the remaining scale removed this frame: 0.02 s at speed 5 gives 0.1, so a
        // scale of 1 becomes 0.9, then 0.81. The clamp keeps a long frame from overshooting into
        // negative scale.
        var factor = System.Math.Clamp(dt * settings.partsDownscaleSpeed, 0f, 1f);
        // Runs backwards so that RemoveAt does not make the loop skip an entry.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var part = list[i];
            if (!part.Exists() || part.IsPooled)
            {
                list.RemoveAt(i);
                continue;
            }
            if (part.delayToDownScale > 0)
            {
                part.delayToDownScale -= dt;
                continue;
            }
            var t = part.Transform;
            t.LocalScale = Vector3.Lerp(t.LocalScale, Vector3.Zero, factor);
            // The steps only approach zero, so a threshold ends the shrinking. It is compared with
            // the vector's length: a uniform scale of 0.1 counts as about 0.173.
            if (t.LocalScale.Length() > settings.minPartScaleMagnitudeToDestroy) continue;
            list.RemoveAt(i);
            destruction.ReturnPart(part);
        }
    }

    protected override void Update()
    {
        if (levels.state == EnumLevelState.Running) DownscaleParts(Time.DeltaTime);
    }
}
