using System.Collections;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Tweening;

namespace Knockabout.Levels;

/// <summary>
/// Prepares breakable objects' fragments (kinematic, hidden until the shatter) and shatters objects: the
/// whole object goes and its fragments fly; the bones of an x-ray skeleton fly on real time and freeze in the air.
/// </summary>
public sealed class SkeletonShatterLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private DestructionObjectFeature _destructions = null!;

    protected override void OnEnable()
    {
        _destructions.OnShatterObject += ShatterObject;
    }

    protected override void OnDisable()
    {
        _destructions.OnShatterObject -= ShatterObject;
    }

    /// <summary>An x-ray skeleton's bone in an arena fought in rounds: it flies on real time and freezes in the air.</summary>
    public static bool IsSkeletonBone(DestructionObjectRef obj, LevelsFeature levels) =>
        obj.animatedParts && levels.currentLevel?.mortalCombatGameSettings != null;

    public void ShatterObject(DestructionObjectShatterData data)
    {
        var obj = data.destructionObject;
        if (!obj.Exists() || !IsSkeletonBone(obj, _levels) || obj.shatteredParts.Count == 0 || !obj.SceneObject.ActiveInHierarchy) return;
        if (obj.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        if (obj.objectRenderer != null) obj.objectRenderer.Enabled = false;
        var rounds = _levels.currentLevel!.mortalCombatGameSettings!;
        StartRoutine(ShatterBones(obj, data.velocity, rounds.delayForPartsImpulse, rounds.dealyForPartsKinematic, rounds.partsStopTime));
    }

    /// <summary>On real seconds, so a fatality's slow-down does not hold the bones in place.</summary>
    private IEnumerator ShatterBones(DestructionObjectRef obj, Vector3 velocity, float impulseDelay, float kinematicDelay, float stopTime)
    {
        yield return Wait.EndOfFrame;
        if (!obj.Exists()) yield break;
        ActivateParts(obj);
        yield return Wait.RealSeconds(impulseDelay);
        if (!obj.Exists()) yield break;
        ShatterImpulse.AddPartsVelocity(obj, velocity, Engine.Random);
        yield return Wait.RealSeconds(kinematicDelay);
        if (!obj.Exists() || !_levels.currentLevel.Exists()) yield break;
        foreach (var part in obj.shatteredParts)
        {
            var body = part.Exists() ? part.body : null;
            if (body == null) continue;
            Tweens.To(() => body.Velocity, v => body.Velocity = v, Vector3.Zero, stopTime).SetEase(Ease.Linear).SetUnscaled()
                .BindTo(_levels.currentLevel!)
                .OnComplete(() =>
                {
                    if (!body.Exists()) return;
                    body.IsKinematic = true;
                    body.UseGravity = false;
                });
        }
    }

    private static void ActivateParts(DestructionObjectRef obj)
    {
        foreach (var part in obj.shatteredParts)
            if (part.Exists()) part.SceneObject.SetActive(true);
    }
}
