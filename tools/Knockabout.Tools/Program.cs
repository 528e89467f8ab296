using System;
using System.IO;
using System.Text.Json;
using Knockabout.Content;
using Knockabout.Platform.Core;

namespace Knockabout.Tools;

/// <summary>
/// The designers' tools. "atlas OUT.png" paints every fighter's base colours into a swatch atlas;
/// "settings NAME" prints one of the game's settings records (levels, characters, shop, heropath) as JSON;
/// "screenshots fighters|clothes FOLDER" writes a picture of each fighter or cloth (needs a display).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.MinimumLevel = LogLevel.Warning;
        if (args.Length == 2 && args[0] == "atlas") return Atlas(args[1]);
        if (args.Length == 2 && args[0] == "settings") return Settings(args[1]);
        if (args.Length == 3 && args[0] == "screenshots") return Screenshots.Run(args[1], args[2]);
        Console.Error.WriteLine("Usage: atlas OUT.png | settings levels|characters|shop|heropath | screenshots fighters|clothes FOLDER");
        return 2;
    }

    private static int Atlas(string path)
    {
        var atlas = ColorAtlas.Paint(FighterColors.Read(GameSettings.Characters()));
        if (atlas == null) return 1;
        if (!atlas.SavePng(path))
        {
            Console.Error.WriteLine("Could not write " + path);
            return 1;
        }
        Console.WriteLine($"{new FileInfo(path).Length} Bytes was saved as: {path}");
        return 0;
    }

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true, MaxDepth = 16 };

    private static int Settings(string name)
    {
        object? record = name switch
        {
            "levels" => GameSettings.Levels(),
            "characters" => GameSettings.Characters(),
            "shop" => GameSettings.Shop(),
            "heropath" => GameSettings.HeroPath(),
            _ => null,
        };
        if (record == null)
        {
            Console.Error.WriteLine($"No settings record '{name}'; the records are levels, characters, shop, heropath");
            return 2;
        }
        try { Console.WriteLine(JsonSerializer.Serialize(record, record.GetType(), Json)); }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The {name} record cannot be printed: {e.Message}");
            return 1;
        }
        return 0;
    }
}
