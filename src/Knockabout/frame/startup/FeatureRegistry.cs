using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>
/// The process-wide map from a feature's concrete type to its instance. It lives with the engine (one
/// engine is one run of the game), so tests that build several engines do not share features.
/// </summary>
public sealed class FeatureRegistry : IEngineSystem
{
    private readonly Dictionary<Type, Component> features = new();

    public bool IsProjectContextInited { get; set; }

    public static FeatureRegistry Of(Engine engine) =>
        engine.GetSystem<FeatureRegistry>() ?? engine.AddSystem(new FeatureRegistry());

    /// <summary>
    /// Registers a feature unless a live one of its type is known, under its type and under each interface
    /// of the game it implements (the contracts through which a lower folder reaches a higher one). A
    /// destroyed instance gives way to the next one, so a reloaded scene gets live features instead of dead
    /// references.
    /// </summary>
    public bool TryRegister(Component feature)
    {
        var type = feature.GetType();
        if (!TryRegisterAs(type, feature)) return false;
        foreach (var contract in type.GetInterfaces())
            if (contract.Assembly == type.Assembly) TryRegisterAs(contract, feature);
        return true;
    }

    private bool TryRegisterAs(Type key, Component feature)
    {
        if (features.TryGetValue(key, out var known) && known.Exists()) return false;
        features[key] = feature;
        return true;
    }

    public Component? Get(Type type) =>
        features.TryGetValue(type, out var feature) && feature.Exists() ? feature : null;

    public T? Get<T>() where T : class => Get(typeof(T)) as T;
}
