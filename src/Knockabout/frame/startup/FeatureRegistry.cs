using System;
using System.Collections.Generic;
using System.Reflection;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>
/// The process-wide map from a feature's type to its instance. It lives with the engine (one engine is one run
/// of the game), so tests that build several engines do not share features. Every component that wakes gets its
/// <see cref="SimpleInjectAttribute"/> fields filled from here first (<see cref="DIContainer.ResolveDependencies"/>);
/// a scene's <see cref="DIContainer"/> registers the features it sees before any of them wakes.
/// </summary>
public sealed class FeatureRegistry : IEngineSystem
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, Component> features = new();
    private readonly Dictionary<Type, FieldInfo[]> injectedFields = new();

    public bool IsProjectContextInited { get; set; }

    public static FeatureRegistry Of(Engine engine) =>
        engine.GetSystem<FeatureRegistry>() ?? engine.AddSystem(new FeatureRegistry());

    /// <summary>
    /// Registers a feature under its concrete type and under each interface of its own assembly (the game's
    /// contracts, not the platform's or the runtime's), wherever no live one is known. A destroyed instance
    /// gives way to the next one, so a reloaded scene gets live features instead of dead references.
    /// </summary>
    public bool TryRegister(Component feature)
    {
        var type = feature.GetType();
        var registered = TryRegisterAs(type, feature);
        foreach (var contract in type.GetInterfaces())
            if (contract.Assembly == type.Assembly) TryRegisterAs(contract, feature);
        return registered;
    }

    /// <summary>
    /// Fills the marked fields of a waking component; a feature that wakes with its own hubs in place also
    /// registers itself, so one made after its scene's container (from a template, say) is found as well.
    /// </summary>
    bool IEngineSystem.BeforeAwake(Component component)
    {
        if (!DIContainer.ResolveDependencies(component, this)) return false;
        if (DIContainer.IsFeature(component.GetType())) TryRegister(component);
        return true;
    }

    internal Component? Get(Type type) =>
        features.TryGetValue(type, out var feature) && feature.Exists() ? feature : null;

    internal T? Get<T>() where T : class => Get(typeof(T)) as T;

    /// <summary>The marked fields of a type and of its base types, private ones included.</summary>
    internal FieldInfo[] InjectedFieldsOf(Type type)
    {
        if (injectedFields.TryGetValue(type, out var known)) return known;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var field in t.GetFields(DeclaredInstanceFields))
                if (field.IsDefined(typeof(SimpleInjectAttribute), inherit: false)) fields.Add(field);
        return injectedFields[type] = fields.ToArray();
    }

    private bool TryRegisterAs(Type type, Component feature)
    {
        if (features.TryGetValue(type, out var known) && known.Exists()) return false;
        features[type] = feature;
        return true;
    }
}
