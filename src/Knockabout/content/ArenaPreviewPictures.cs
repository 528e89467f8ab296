using System.Collections.Generic;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Content.Screens;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>
/// The arena cards' pictures, drawn from the arenas themselves once the game runs, one arena a frame: each
/// arena is built far from the play area, photographed off screen and thrown away in the same frame. Without a window the cards keep
/// a painted stand-in picture. The pictures are process-wide sprites, so a restarted scene keeps them.
/// </summary>
public sealed class ArenaPreviewPictures : Component
{
    public const int Width = 352, Height = 190;

    /// <summary>Far beyond the main camera's far plane, so the stand-ins never show in the game's own view.</summary>
    private static readonly Vector3 StudioOrigin = new(3000, 0, 0);
    private const float StudioSpacing = 600;

    [SimpleInject] private LevelsFeature levels = null!;

    private List<LevelPrefab> Arenas => levels.settings.levels;

    private int next;

    /// <summary>The stand-ins are in place before the cards first look their pictures up.</summary>
    protected override void Awake()
    {
        foreach (var arena in Arenas) RegisterStandIn(arena);
    }

    /// <summary>
    /// One arena a frame, from the first frame the lobby shows on: the lobby does not wait for every arena to be
    /// built and photographed, and no frame pays for more than one, however many arenas there are.
    /// </summary>
    protected override void Update()
    {
        var arenas = Arenas;
        if (next >= arenas.Count) return;
        var render = Engine.GetSystem<RenderSystem>();
        if (render == null || !render.CanDrawSnapshots) return;
        int i = next++;
        if (Sprites.Get(arenas[i].previewSprite) is { Version: 0 })
            Photograph(render, arenas[i], StudioOrigin + new Vector3(i * StudioSpacing, 0, 0));
    }

    private static void RegisterStandIn(LevelPrefab arena)
    {
        Sprites.GetOrCreate(arena.previewSprite, () => new Sprite(arena.previewSprite, Width, Height, p =>
        {
            p.Clear(Material.Hex("#8ec5ff"));
            p.TintVertical(Material.Hex("#4a8fe0"), Material.Hex("#cfe6f5"));
            p.FillRoundedRect(Width * 0.18f, Height * 0.55f, Width * 0.64f, Height * 0.3f, Height * 0.15f, Material.Hex("#7bc96f"));
            p.FillRoundedRect(Width * 0.18f, Height * 0.72f, Width * 0.64f, Height * 0.16f, Height * 0.08f, Material.Hex("#a1887f"));
            BattleLoopSprites.RoundCorners(p, 18);
        }));
    }

    private void Photograph(RenderSystem render, LevelPrefab arena, Vector3 at)
    {
        var level = arena.template.Instantiate(at, Quaternion.Identity);
        var refs = level.GetComponent<LevelRefs>();
        var target = at + new Vector3(0, ArenaKit.FloorTop - 1, 0);
        var eye = at + new Vector3(0, ArenaKit.FloorTop + 13, -21);
        var pose = new CameraPose(eye, MathUtil.LookRotation(target - eye), 46f);
        render.RequestSnapshot(new SnapshotRequest(level.Transform, pose, Width, Height, pixels =>
        {
            Sprites.Get(arena.previewSprite)?.Repaint(p => CopyUpright(pixels, p));
            Engine.Destroy(level);
        }) { Settings = refs == null ? null : LookOf(refs, render.Settings) });
    }

    private static RenderSettings LookOf(LevelRefs level, RenderSettings world) => new()
    {
        FogColor = level.fogColor,
        FogStart = level.fogStartEnd.X,
        FogEnd = level.fogStartEnd.Y,
        AmbientColor = level.ambientColor,
        SkyMaterial = level.skyboxMaterial,
        ShadowMapSize = 1024,
        ShadowStrength = world.ShadowStrength,
    };

    /// <summary>The GPU's rows start at the bottom, a sprite's at the top.</summary>
    private static void CopyUpright(Texture pixels, SpritePainter sprite)
    {
        int row = sprite.Width * 4;
        for (int y = 0; y < sprite.Height && y < pixels.Height; y++)
            System.Array.Copy(pixels.Pixels, (pixels.Height - 1 - y) * pixels.Width * 4, sprite.Rgba, y * row, row);
        for (int i = 3; i < sprite.Rgba.Length; i += 4) sprite.Rgba[i] = 255;
        BattleLoopSprites.RoundCorners(sprite, 18);
    }
}
