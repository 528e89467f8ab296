using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Content;

/// <summary>
/// The game scene's world parts: the rendering camera, the sun, the death zone under every arena and the
/// white cover. The level hub lives in the loader context, so the scene's record of its parts is bound into
/// it each time the game scene starts (and again after a restart of the scene).
/// </summary>
public static class GameWorld
{
    /// <summary>The death zone is a wide slab at the world origin; arenas stand well above it.</summary>
    public static readonly Vector3 DeathZoneSize = new(400, 2, 400);

    /// <summary>Builds the world parts and returns the scene's record for the level hub, for the other builders to fill.</summary>
    public static LevelsSceneRefs Build(SceneObject root)
    {
        var engine = root.Engine;
        var refs = root.AddComponent<LevelsSceneBinding>().refs;

        var cameraObject = engine.CreateObject("Main Camera", root);
        cameraObject.Transform.Position = new Vector3(0, 14, -16);
        cameraObject.Transform.LookAt(new Vector3(0, 6, 0));
        refs.camera = cameraObject.AddComponent<Camera>();

        var sun = engine.CreateObject("Sun", root);
        sun.Transform.Rotation = MathUtil.Euler(52, 35, 0);
        refs.mainLight = sun.AddComponent<Light>();

        var deathZone = engine.CreateObject("Death Zone", root);
        deathZone.Transform.LocalScale = DeathZoneSize;
        deathZone.AddComponent<BoxCollider>().IsTrigger = true;
        refs.deathZone = deathZone.AddComponent<CollisionCatcher>();

        var coverCanvas = engine.CreateObject("White Cover Canvas", root);
        coverCanvas.AddComponent<Canvas>().SortOrder = 900;
        var cover = UIFactory.Image(coverCanvas, "White Cover", UIColor.White);
        cover.RectTransform.Stretch();
        refs.whiteScreenImage = cover;
        return refs;
    }
}
