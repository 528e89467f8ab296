using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>
/// The seasonal event of the run with what it shows game-wide: three ghosts and a pumpkin banner for Halloween,
/// the snow for New Year; and the logics that dress the game, in the order they answer an arena set.
/// </summary>
public static class EventParts
{
    /// <summary>Under the lobby's widgets, so the banner never takes a tap from them.</summary>
    public const int BannerSortOrder = 19;

    public const string BannerSprite = "events/halloween_banner";

    public static EventsFeature Build(SceneObject root, SceneObject logics)
    {
        var engine = root.Engine;
        var hub = engine.CreateObject("Events", root);
        var events = hub.AddComponent<EventsFeature>();
        events.settings = GameSettings.Events();
        // The event is taken once for the run: the command line's, else the settings file's.
        var options = GameOptions.Of(engine);
        options.Event ??= events.settings.currentEvent;
        events.currentEvent = options.Event.Value;

        events.ghosts = Ghosts(hub);
        events.ghosts.SetActive(false);
        events.halloweenImage = Banner(hub);
        events.halloweenImage.SetActive(false);
        events.snowFallFX = Snow(hub);

        logics.AddComponent<LevelEventObjectsSpawnLogic>();
        logics.AddComponent<LevelsAmbientAndColorEventLogic>();
        logics.AddComponent<LevelsEventsDecorationLogic>();
        logics.AddComponent<CharactersPumpkinHeadLogic>();
        logics.AddComponent<SnowFallFXLogic>();
        logics.AddComponent<DisableFresnelEffectAtTutorialLogic>();
        return events;
    }

    /// <summary>Three translucent ghosts bobbing above and beside the lobby place, each at its own pace.</summary>
    private static SceneObject Ghosts(SceneObject parent)
    {
        var engine = parent.Engine;
        var ghosts = engine.CreateObject("Ghosts", parent);
        (Vector3 At, float Size)[] places = [(new(-2.6f, 2.1f, -5f), 0.8f), (new(2.4f, 2.5f, -6.5f), 0.7f), (new(-0.4f, 3.1f, -8.5f), 0.65f)];
        for (var i = 0; i < places.Length; i++)
        {
            var ghost = engine.CreateObject("Ghost", ghosts);
            ghost.Transform.LocalPosition = places[i].At;
            ghost.Transform.LocalScale = new Vector3(places[i].Size);
            var bob = ghost.AddComponent<Bobbing>();
            bob.phase = i * 2.1f;
            bob.period = 2.2f + i * 0.5f;
            var body = new Vector4(0.92f, 0.95f, 1f, 0.45f);
            GhostPart(ghost, "Head", PrimitiveMeshes.Sphere, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.85f, 0.8f), body);
            GhostPart(ghost, "Body", PrimitiveMeshes.Cone, new Vector3(0, -0.2f, 0), new Vector3(0.95f, 1.2f, 0.95f), body);
            var eyes = new Vector4(0.08f, 0.06f, 0.15f, 0.9f);
            GhostPart(ghost, "Eye Left", PrimitiveMeshes.Sphere, new Vector3(-0.15f, 0.42f, 0.36f), new Vector3(0.14f, 0.2f, 0.06f), eyes);
            GhostPart(ghost, "Eye Right", PrimitiveMeshes.Sphere, new Vector3(0.15f, 0.42f, 0.36f), new Vector3(0.14f, 0.2f, 0.06f), eyes);
            GhostPart(ghost, "Mouth", PrimitiveMeshes.Sphere, new Vector3(0, 0.2f, 0.38f), new Vector3(0.12f, 0.14f, 0.05f), eyes);
        }
        return ghosts;
    }

    private static void GhostPart(SceneObject ghost, string name, Mesh mesh, Vector3 at, Vector3 size, Vector4 colour)
    {
        var part = ghost.Engine.CreateObject(name, ghost);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(colour) { Unlit = true };
        renderer.CastShadows = false;
    }

    /// <summary>A pumpkin banner hung at the lobby's free left side under the shop buttons, beneath the widgets and never in their way.</summary>
    private static SceneObject Banner(SceneObject parent)
    {
        var canvasObject = parent.Engine.CreateObject("Halloween Banner Canvas", parent);
        canvasObject.AddComponent<Canvas>().SortOrder = BannerSortOrder;
        Sprites.GetOrCreate(BannerSprite, () => new Sprite(BannerSprite, 256, 256, DrawBanner));
        var image = UIFactory.Image(canvasObject, "Halloween Banner", Vector4.One, BannerSprite);
        image.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(210, 210));
        image.RaycastTarget = false;
        return canvasObject;
    }

    private static void DrawBanner(SpritePainter p)
    {
        var rope = new Vector4(0.45f, 0.32f, 0.2f, 1);
        var cloth = new Vector4(0.2f, 0.08f, 0.3f, 1);
        var orange = new Vector4(1f, 0.5f, 0.1f, 1);
        var glow = new Vector4(1f, 0.85f, 0.3f, 1);
        var dark = new Vector4(0.25f, 0.1f, 0.03f, 1);
        p.DrawLine(new Vector2(128, 0), new Vector2(40, 30), 5, rope);
        p.DrawLine(new Vector2(128, 0), new Vector2(216, 30), 5, rope);
        // A pennant: a cloth with a pointed foot.
        p.FillPolygon([new(34, 28), new(222, 28), new(222, 200), new(128, 250), new(34, 200)], cloth);
        p.FillRoundedRect(34, 28, 188, 14, 6, new Vector4(0.1f, 0.04f, 0.16f, 1));
        // The pumpkin: ribs, a stem and a glowing face.
        p.FillCircle(96, 136, 50, orange);
        p.FillCircle(160, 136, 50, orange);
        p.FillCircle(128, 132, 58, new Vector4(1f, 0.58f, 0.14f, 1));
        p.FillRoundedRect(120, 62, 16, 26, 5, new Vector4(0.3f, 0.5f, 0.15f, 1));
        p.FillPolygon([new(92, 118), new(116, 118), new(104, 98)], glow);
        p.FillPolygon([new(140, 118), new(164, 118), new(152, 98)], glow);
        p.FillPolygon([new(86, 148), new(170, 148), new(158, 172), new(142, 162), new(128, 176), new(114, 162), new(98, 172)], glow);
        p.FillCircle(128, 124, 5, dark);
    }

    /// <summary>Snow over the lobby: slow flakes drifting down through a wide box above the lobby place.</summary>
    private static ParticleEmitter Snow(SceneObject parent)
    {
        var snowObject = parent.Engine.CreateObject("Snow Fall", parent);
        snowObject.Transform.Position = new Vector3(0, 11f, 0);
        // Its up axis points down, so the flakes leave downwards.
        snowObject.Transform.LocalRotation = MathUtil.Euler(180, 0, 0);
        var snow = snowObject.AddComponent<ParticleEmitter>();
        // A tall box: flakes begin at every height, so the lobby opens in falling snow.
        snow.EmitBoxSize = new Vector3(26f, 14f, 26f);
        snow.Rate = 260f;
        snow.MaxParticles = 3200;
        snow.Lifetime = new Vector2(9f, 12f);
        snow.Speed = new Vector2(0.8f, 1.6f);
        snow.Spread = 25f;
        snow.Gravity = new Vector3(0.15f, -0.35f, 0);
        snow.Drag = 0.05f;
        snow.StartSize = 0.14f;
        snow.EndSize = 0.1f;
        snow.StartColor = new Vector4(1, 1, 1, 0.9f);
        snow.EndColor = new Vector4(1, 1, 1, 0.6f);
        return snow;
    }
}
