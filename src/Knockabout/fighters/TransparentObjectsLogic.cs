/*
 * Gathers a level's obstacles when the level is set, then swaps their materials and casts a ray in
 * each Update. The isActive flag on an obstacle links the two steps: the cast writes it at the end
 * of one frame and the material step reads it at the start of the next. The obstacle list and its
 * found flag live on the level, while the hit list here is a reused buffer.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

/// <summary>
/// Turns an arena's obstacles see-through while they stand between the battle camera and the player. Each frame
/// first shows what the previous frame found, then looks again along one ray through everything from behind the
/// camera up to the player.
/// </summary>
public sealed class TransparentObjectsLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private CharactersFeature characters = null!;

    private readonly List<RaycastHit> hits = new();

    protected override void OnEnable() => levels.OnLevelSet += GetTransparentObjects;

    protected override void OnDisable() => levels.OnLevelSet -= GetTransparentObjects;

    public void GetTransparentObjects()
    {
        if (!levels.currentLevel.Exists()) return;
        var level = levels.currentLevel!;
        level.SceneObject.GetComponentsInChildren(level.transparentObjects);
        // Lets Update return early in arenas without obstacles.
        level.transparentObjectsFound = level.transparentObjects.Count > 0;
    }

    protected override void Update()
    {
        if (!levels.currentLevel.Exists() || !levels.currentLevel!.transparentObjectsFound) return;
        MakeObjectsTransparent(levels.currentLevel);
        MakeTransparentObjectActive(levels.currentLevel);
    }

    private static void MakeObjectsTransparent(LevelRefs level)
    {
        foreach (var obstacle in level.transparentObjects)
        {
            if (!obstacle.Exists()) continue;
            var material = obstacle.isActive ? obstacle.transparentMaterial : obstacle.opaqueMaterial;
            if (material == null) continue;
            // Assigns only on a real change, so an obstacle whose state holds costs just the
            // comparison.
            foreach (var renderer in obstacle.meshRenderers)
                if (renderer.Exists() && renderer.Material != material) renderer.Material = material;
        }
    }

    private void MakeTransparentObjectActive(LevelRefs level)
    {
        var camera = levels.activeRunningCamera;
        var player = characters.player;
        // Without a camera or player the flags keep their last values; beyond this point they are
        // cleared first, so a missing target leaves the obstacles opaque.
        if (!camera.Exists() || !player.Exists()) return;
        foreach (var obstacle in level.transparentObjects)
        {
            if (obstacle.Exists()) obstacle.isActive = false;
            else Log.Error("Transparent object null at " + level.id);
        }
        var hip = player!.hipRagdollPart;
        var target = hip.Exists() ? hip!.Transform.Position : player.mainBody?.Position;
        if (target == null) return;
        var from = camera!.Transform.Position;
        var d = target.Value - from;
        var length = d.Length();
        // Too short a distance gives the ray no usable direction.
        if (length < 1e-4f) return;
        // The ray starts two camera-to-player distances behind the camera and is three long, so it
        // ends at the player. With the camera at 0 and the player at 10, it runs from -20 to 10.
        PhysicsWorld.Of(Engine).RaycastAll(from - 2 * d, d, hits, 3 * length, levels.settings.transparentLayerMask);
        foreach (var hit in hits)
            if (hit.SceneObject.GetComponentInParent<TransparentObjectRefs>() is { } obstacle) obstacle.isActive = true;
        hits.Clear();
    }
}
