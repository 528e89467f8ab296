using System;
using System.Collections.Generic;
using System.Linq;

namespace Knockabout.Tests.Architecture;

/// <summary>
/// The game's folders import one way: each layer may use the layers below it and nothing above or beside
/// it. Read from the compiled game, so every kind of use counts (fields, calls, attributes, generic
/// arguments), not only the using lines.
/// </summary>
public class LayeringTests
{
    /// <summary>
    /// The layers, lowest first. A namespace belongs to the first layer that lists it or a namespace it sits
    /// in; two namespaces of one layer may not use each other unless they are the same namespace, except in
    /// the content layer, whose authored parts build on each other freely.
    /// </summary>
    public static readonly string[][] Layers =
    [
        ["Knockabout.Settings"],
        ["Knockabout.Frame.Helpers"],
        ["Knockabout.Frame.Debug"],
        ["Knockabout.Frame.Startup"],
        ["Knockabout.Frame.Save", "Knockabout.Frame.Device"],
        ["Knockabout.Frame.UI"],
        ["Knockabout.Services"],
        ["Knockabout.Levels"],
        ["Knockabout.Fighters"],
        ["Knockabout.Levels.Objects"],
        ["Knockabout.Progression"],
        ["Knockabout.Levels.Screens", "Knockabout.Services.Music", "Knockabout.Services.Haptics", "Knockabout.Services.Debug"],
        ["Knockabout.Services.Analytics"],
        ["Knockabout.Content"],
        ["Knockabout"],
    ];

    private const string ContentLayer = "Knockabout.Content";
    private const string StartupLayer = "Knockabout";

    [Fact]
    public void The_game_imports_only_downwards()
    {
        var violations = Violations(GameTypeReferences.Of(typeof(Program).Assembly.Location));
        Assert.True(violations.Count == 0, "Imports against the layer order:\n" + string.Join("\n", violations));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var refs = GameTypeReferences.Of(typeof(Program).Assembly.Location);
        var unknown = refs.Types.Where(t => IsGame(t.Namespace) && LayerOf(t.Namespace) == null)
            .Select(t => $"{t.File}: {t.Namespace}.{t.Name}").ToList();
        Assert.True(unknown.Count == 0, "Namespaces outside the layer table:\n" + string.Join("\n", unknown));
    }

    [Theory]
    [InlineData("Knockabout.Levels", "Knockabout.Fighters", false)]
    [InlineData("Knockabout.Fighters", "Knockabout.Levels", true)]
    [InlineData("Knockabout.Levels.Screens", "Knockabout.Fighters", true)]
    [InlineData("Knockabout.Levels.Objects", "Knockabout.Fighters", true)]
    [InlineData("Knockabout.Fighters", "Knockabout.Levels.Objects", false)]
    [InlineData("Knockabout.Levels.Screens", "Knockabout.Services.Music", false)]
    [InlineData("Knockabout.Settings", "Knockabout.Frame.Helpers", false)]
    [InlineData("Knockabout.Fighters", "Knockabout.Content", false)]
    [InlineData("Knockabout.Content.Screens", "Knockabout.Content.Arenas", true)]
    [InlineData("Knockabout.Content", "Knockabout", false)]
    [InlineData("Knockabout.Services.Analytics", "Knockabout.Levels.Screens", true)]
    [InlineData("Knockabout.Levels.Screens", "Knockabout.Services.Analytics", false)]
    [InlineData("Knockabout", "Knockabout.Content.Arenas", true)]
    public void The_table_orders_folders(string user, string used, bool allowed) =>
        Assert.Equal(allowed, MayUse(user, used));

    internal static List<string> Violations(GameTypeReferences refs)
    {
        var violations = new List<string>();
        foreach (var type in refs.Types.Where(t => IsGame(t.Namespace)))
            foreach (var used in type.UsedNamespaces.Where(IsGame).Order())
                if (!MayUse(type.Namespace, used))
                    violations.Add($"{Relative(type.File)}: {type.Name} ({type.Namespace}) uses {type.ExampleByNamespace[used]} ({used})");
        return violations;
    }

    public static bool MayUse(string user, string used)
    {
        if (user == used) return true;
        var (userRank, userLayer) = LayerOf(user) ?? throw new ArgumentException("No layer for " + user);
        var (usedRank, _) = LayerOf(used) ?? throw new ArgumentException("No layer for " + used);
        if (userRank == usedRank) return userLayer == ContentLayer;
        return usedRank < userRank;
    }

    private static (int Rank, string Layer)? LayerOf(string ns)
    {
        // The longest listed prefix wins, so a sub-folder can sit above its parent; the start-up's own
        // namespace holds only itself.
        (int, string)? best = null;
        var bestLength = -1;
        for (var rank = 0; rank < Layers.Length; rank++)
            foreach (var prefix in Layers[rank])
                if ((ns == prefix || (prefix != StartupLayer && ns.StartsWith(prefix + ".", StringComparison.Ordinal))) && prefix.Length > bestLength)
                {
                    best = (rank, prefix);
                    bestLength = prefix.Length;
                }
        return best;
    }

    private static bool IsGame(string ns) => ns == "Knockabout" || ns.StartsWith("Knockabout.", StringComparison.Ordinal);

    private static string Relative(string file)
    {
        var at = file.Replace('\\', '/').IndexOf("src/Knockabout/", StringComparison.Ordinal);
        return at >= 0 ? file[at..] : file;
    }
}
