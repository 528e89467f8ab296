/*
 * Breaks an arena object when the shared destruction feature raises its shatter event, and readies
 * fragments when the same feature raises its setup event. ShatterObject takes the whole object's
 * collider and mesh away at once, then a routine shows the fragments and pushes them through
 * AddPartsVelocity after a wait. Setup has to come before a shatter, because fragments without a
 * stored body are skipped by the push. The routines check that the object still exists after a
 * wait, since it can be destroyed meanwhile.
 */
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
public sealed class DestructionObjectsLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private DestructionObjectFeature _destructions = null!;

    protected override void OnEnable()
    {
        _destructions.OnShatterObject += ShatterObject;
        _destructions.OnSetupDestructionShatteredParts += SetupShatteredParts;
    }

    protected override void OnDisable()
    {
        _destructions.OnShatterObject -= ShatterObject;
        _destructions.OnSetupDestructionShatteredParts -= SetupShatteredParts;
    }

    /// <summary>
    /// Fills in the references that are still missing and keeps those already set, so running it
    /// again on the same fragment adds no second body or collider.
    /// </summary>
    public static void SetupShatteredParts(DestructionObjectRef obj)
    {
        foreach (var part in obj.shatteredParts)
        {
            if (!part.Exists()) continue;
            part.destructionObject = obj;
            part.body ??= part.GetComponent<Rigidbody>() ?? part.SceneObject.AddComponent<Rigidbody>();
            // Held still and without gravity until AddPartsVelocity reverses both settings.
            part.body.IsKinematic = true;
            part.body.UseGravity = false;
            part.renderer ??= part.GetComponent<Knockabout.Platform.Render.MeshRenderer>();
            part.mainCollider ??= part.GetComponent<Collider>() ?? part.SceneObject.AddComponent<BoxCollider>();
        }
    }

    public void ShatterObject(DestructionObjectShatterData data)
    {
        var obj = data.destructionObject;
        if (!obj.Exists()) return;
        // With no fragments to take its place, the object would simply vanish, so it is left whole
        // and the error is logged.
        if (obj!.shatteredParts.Count == 0)
        {
            Log.Error("Cannot Shatter object : " + obj.SceneObject.Name);
            return;
        }
        if (!obj.SceneObject.ActiveInHierarchy) return;
        if (obj.mainCollider != null) obj.mainCollider.Enabled = false;
        if (obj.objectRenderer != null) obj.objectRenderer.Enabled = false;
        var rounds = _levels.currentLevel?.mortalCombatGameSettings;
        // The bone variant needs both an arena with round settings and an object marked
        // animatedParts; otherwise the plain shatter runs.
        if (rounds != null && obj.animatedParts) StartRoutine(ShatterBones(obj, data.velocity, rounds.delayForPartsImpulse,
            rounds.dealyForPartsKinematic, rounds.partsStopTime));
        else StartRoutine(Shatter(obj, data.velocity));
    }

    private IEnumerator Shatter(DestructionObjectRef obj, Vector3 velocity)
    {
        ActivateParts(obj);
        // Moves the fragments' parent under the arena, so they no longer hang from the parent they
        // had before the break.
        if (obj.cacheRoot != null && _levels.currentLevel.Exists()) obj.cacheRoot.SetParent(_levels.currentLevel!.Transform);
        yield return Wait.FixedStep;
        if (obj.Exists()) AddPartsVelocity(obj, velocity);
    }

    /// <summary>On real seconds, so a fatality's slow-down does not hold the bones in place.</summary>
    private IEnumerator ShatterBones(DestructionObjectRef obj, Vector3 velocity, float impulseDelay, float kinematicDelay, float stopTime)
    {
        // With delays of 0.2 and 1 and a stop time of 0.5, the push comes at about 0.2 s, braking
        // starts at 1.2 s and the bones freeze at 1.7 s.
        yield return Wait.EndOfFrame;
        if (!obj.Exists()) yield break;
        ActivateParts(obj);
        yield return Wait.RealSeconds(impulseDelay);
        if (!obj.Exists()) yield break;
        AddPartsVelocity(obj, velocity);
        yield return Wait.RealSeconds(kinematicDelay);
        if (!obj.Exists() || !_levels.currentLevel.Exists()) yield break;
        foreach (var part in obj.shatteredParts)
        {
            var body = part.Exists() ? part.body : null;
            if (body == null) continue;
            // Brakes evenly to rest: a bone moving at 6 with a stop time of 0.5 s is down to 3
            // after 0.25 s. The body is declared inside the loop, so each tween drives its own
            // bone.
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

    /// <summary>
    /// Draws points in the enclosing cube until one lies in the sphere, which keeps the directions
    /// even: (0.9, 0.9, 0) has squared length 1.62 and is redrawn, (0.5, 0.5, 0.5) has 0.75 and is
    /// kept.
    /// </summary>
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(RandomHelper.Random(-1f, 1f), RandomHelper.Random(-1f, 1f), RandomHelper.Random(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private static void ActivateParts(DestructionObjectRef obj)
    {
        foreach (var part in obj.shatteredParts)
            if (part.Exists()) part.SceneObject.SetActive(true);
    }

    /// <summary>Each fragment's impulse: outward from the centre or the shatter's own, with the random parts the object asks for.</summary>
    public static void AddPartsVelocity(DestructionObjectRef obj, Vector3 velocity)
    {
        var centre = obj.Transform.Position;
        foreach (var part in obj.shatteredParts)
        {
            var body = part.Exists() ? part.body : null;
            if (body == null) continue;
            var w = velocity;
            if (obj.velocityFromCenterPoint)
            {
                var away = part.Transform.Position - centre;
                var length = away.Length();
                // Keeps the speed of the shatter but not its direction: a fragment at (0, 3, 4)
                // from the centre with a speed of 10 gets (0, 6, 8). One lying on the centre has
                // no direction and gets zero, which avoids a division by zero.
                w = length <= 1e-5f ? Vector3.Zero : away / length * velocity.Length();
            }
            // The body must stop being kinematic before the push, or the impulse would not move
            // it.
            body.IsKinematic = false;
            body.UseGravity = true;
            var r = obj.additionalRandomVelocity ? InsideUnitSphere() : Vector3.Zero;
            var k = obj.maxRandomForce > 0 ? RandomHelper.Random(1f, obj.maxRandomForce) : 1f;
            // The factor scales the random vector too. As this is an impulse, a heavier fragment
            // leaves more slowly than a light one.
            body.AddForce((w + r) * k, ForceMode.Impulse);
        }
    }
}
