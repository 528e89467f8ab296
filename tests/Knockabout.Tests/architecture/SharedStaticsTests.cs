using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Knockabout.Frame.Startup;

namespace Knockabout.Tests.Architecture;

/// <summary>
/// Two engines in one process share nothing that changes: every piece of the game's state lives with an engine
/// (an engine system) or with a component, never in a static the runs would share.
/// </summary>
public class SharedStaticsTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Shared caches of content that never changes once made, each filled under a lock.</summary>
    private static readonly Dictionary<string, string> AllowedCaches = new()
    {
        ["Knockabout.Content.Body.BodyMeshes.meshes"] = "one mesh per body-piece size, never changed once built",
        ["Knockabout.Content.Fighters.FighterTemplates.Cache"] = "one template per skin, a builder that never changes",
    };

    [Fact]
    public void TheGameHoldsNoStaticThatChanges()
    {
        var shared = typeof(DIContainer).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(SharedStatics)
            .Where(name => !AllowedCaches.ContainsKey(name))
            .Order()
            .ToList();

        Assert.True(shared.Count == 0, "Move into engine or feature state:\n  " + string.Join("\n  ", shared));
    }

    private static IEnumerable<string> SharedStatics(Type type)
    {
        foreach (var property in type.GetProperties(Statics))
            if (property.SetMethod is { IsPublic: true }) yield return $"{type.FullName}.{property.Name} (settable)";
        foreach (var field in type.GetFields(Statics))
        {
            if (field.IsLiteral) continue;
            var name = $"{type.FullName}.{MemberName(field)}";
            if (!field.IsInitOnly) yield return name;
            else if (IsGrowable(field.GetValue(null))) yield return name;
        }
    }

    /// <summary>An auto-property's backing field answers by the property's name, an event's by the event's.</summary>
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;

    /// <summary>A list, set or dictionary that takes entries (arrays of authored tables are content, not state).</summary>
    private static bool IsGrowable(object? value) =>
        value is not (null or Array) && value.GetType().GetInterfaces()
            .Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
            .Any(i => i.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(value) is false);
}
