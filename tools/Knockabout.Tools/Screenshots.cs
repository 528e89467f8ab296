using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Knockabout.Content;
using Knockabout.Content.Body;
using Knockabout.Content.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Tools;

/// <summary>
/// Photographs every fighter, or every cloth, of the settings on its own in a small window: one PNG each, named
/// by the id, for the store page and the design documents. Each subject stands in its own spot of a studio,
/// far enough from the others that none shows in another's picture; fighters stand in their idle pose.
/// </summary>
public static class Screenshots
{
    public const int Width = 512, Height = 512;
    private const float Spacing = 40f;
    private const int SettleFrames = 10, GiveUpFrames = 600;

    public sealed record Subject(string Id, SceneObject Root);

    public static int Run(string kind, string folder)
    {
        if (kind is not ("fighters" or "clothes"))
        {
            Console.Error.WriteLine($"Unknown subject '{kind}': screenshots fighters|clothes FOLDER");
            return 2;
        }
        if (!WindowHost.DisplayAvailable)
        {
            Console.Error.WriteLine("Screenshots need a display; run under the virtual screen (xvfb-run) when there is none.");
            return 1;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot write into '{folder}': {e.Message}");
            return 1;
        }
        var engine = new Engine();
        var render = engine.AddSystem(new RenderSystem());
        render.Settings.Fog = false;
        var light = engine.CreateObject("Key Light");
        light.Transform.Rotation = MathUtil.Euler(50, 150, 0);
        light.AddComponent<Light>().Shadows = false;
        var settings = GameSettings.Characters();
        var subjects = kind == "fighters" ? Fighters(engine, settings) : Clothes(engine, settings);

        var written = 0;
        var failed = 0;
        var host = new WindowHost(engine, new WindowOptions { Title = "Knockabout screenshots", Width = 640, Height = 360 });
        host.AfterFrame += frame =>
        {
            if (frame == SettleFrames)
                foreach (var subject in subjects)
                    render.RequestSnapshot(new SnapshotRequest(subject.Root.Transform, Framing(subject.Root), Width, Height, pixels =>
                    {
                        var path = Path.Combine(folder, FileName(subject.Id));
                        if (Upright(pixels).SavePng(path)) written++;
                        else
                        {
                            failed++;
                            Console.Error.WriteLine("Could not write " + path);
                        }
                    }));
            if (written + failed == subjects.Count || frame >= GiveUpFrames) engine.RequestQuit();
        };
        var exit = host.Run();
        Console.WriteLine($"{written} of {subjects.Count} {kind} written to {folder}");
        return exit != 0 || written < subjects.Count ? 1 : 0;
    }

    /// <summary>A file name from an id: the id's letters, digits, '-' and '_' only, so no id can leave the folder.</summary>
    public static string FileName(string id)
    {
        var chars = id.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] is not ('-' or '_')) chars[i] = '_';
        return (chars.Length == 0 ? "unnamed" : new string(chars)) + ".png";
    }

    /// <summary>Every fighter of the settings, built as the game builds it, without its ragdoll.</summary>
    public static List<Subject> Fighters(Engine engine, CharactersSettings settings)
    {
        var subjects = new List<Subject>();
        foreach (var skin in settings.characters)
        {
            var root = engine.CreateObject(skin.id);
            root.Transform.Position = Spot(subjects.Count);
            FighterBuilder.Build(root, SkinLooks.From(skin.look), physics: false);
            subjects.Add(new Subject(skin.id, root));
        }
        return subjects;
    }

    /// <summary>Every cloth of the settings as its template makes it: a helm whole, a pair of gloves side by side.</summary>
    public static List<Subject> Clothes(Engine engine, CharactersSettings settings)
    {
        var subjects = new List<Subject>();
        foreach (var cloth in settings.clothes)
        {
            var root = ClothTemplates.For(cloth).Instantiate(Spot(subjects.Count), Quaternion.Identity);
            subjects.Add(new Subject(cloth.id, root));
        }
        return subjects;
    }

    /// <summary>A camera in front of the subject (which faces +z), slightly above, fitting its drawn bounds.</summary>
    public static CameraPose Framing(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null) continue;
            var model = renderer.Transform.LocalToWorld;
            foreach (var corner in Corners(renderer.Mesh.BoundsMin, renderer.Mesh.BoundsMax))
            {
                var p = Vector3.Transform(corner, model);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) (min, max) = (root.Transform.Position - Vector3.One, root.Transform.Position + Vector3.One);
        var centre = (min + max) / 2;
        var radius = MathF.Max((max - min).Length() / 2, 0.05f);
        const float fieldOfView = 30f;
        var distance = radius / MathF.Sin(fieldOfView * 0.5f * MathUtil.Deg2Rad) * 1.05f;
        var eye = centre + Vector3.Normalize(new Vector3(0.35f, 0.3f, 1f)) * distance;
        return new CameraPose(eye, MathUtil.LookRotation(centre - eye), fieldOfView);
    }

    private static Vector3 Spot(int index) => new(index * Spacing, 0, 0);

    private static IEnumerable<Vector3> Corners(Vector3 a, Vector3 b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
    }

    /// <summary>The GPU hands pictures back bottom row first; a PNG starts at the top.</summary>
    public static Texture Upright(Texture pixels)
    {
        var rowBytes = pixels.Width * 4;
        var flipped = new byte[pixels.Pixels.Length];
        for (var y = 0; y < pixels.Height; y++)
            Array.Copy(pixels.Pixels, (pixels.Height - 1 - y) * rowBytes, flipped, y * rowBytes, rowBytes);
        return new Texture(pixels.Width, pixels.Height, flipped);
    }
}
