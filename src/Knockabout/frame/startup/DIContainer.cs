using System;
using System.Collections.Generic;
using System.Reflection;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>
/// Registers the feature components it can see under their concrete type and fills the fields marked
/// <see cref="SimpleInjectAttribute"/> of the components under its resolve roots.
/// </summary>
[CreationOrder(-999)]
public sealed class DIContainer : Component
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public bool findFeaturesInScene;
    public List<Transform> objectsParentsToResolve = new();
    public bool isProjectContext;

    public static bool IsProjectContextInited =>
        Engine.Current is { } engine && FeatureRegistry.Of(engine).IsProjectContextInited;

    public bool IsSceneFindLogicEnabled() => findFeaturesInScene;

    protected override void Awake()
    {
        var registry = FeatureRegistry.Of(Engine);
        FindAllFeatures(registry);
        ResolveDependenciesForAllAttributedObjects(registry);
        if (isProjectContext) registry.IsProjectContextInited = true;
    }

    private void FindAllFeatures(FeatureRegistry registry)
    {
        var candidates = findFeaturesInScene ? Engine.FindAll<Component>() : GetComponentsInChildren<Component>();
        foreach (var component in candidates)
            if (IsFeature(component.GetType())) registry.TryRegister(component);
    }

    public static bool IsFeature(Type type) => type.Name.Contains("feature", StringComparison.OrdinalIgnoreCase);

    private void ResolveDependenciesForAllAttributedObjects(FeatureRegistry registry)
    {
        foreach (var root in objectsParentsToResolve)
        {
            if (root == null) continue;
            foreach (var component in root.SceneObject.GetComponentsInChildren<Component>())
                ResolveDependencies(component, registry);
        }
    }

    /// <summary>Fills the marked fields of one component (instance fields, public or not, of its type chain).</summary>
    public static void ResolveDependencies(Component component, FeatureRegistry registry)
    {
        foreach (var field in component.GetType().GetFields(InstanceFields))
        {
            if (field.GetCustomAttribute<SimpleInjectAttribute>() == null) continue;
            var feature = registry.Get(field.FieldType);
            if (feature == null)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Dependency of type {0} for {1} not registered in the container.",
                    field.FieldType.Name, component.GetType().Name), component);
                continue;
            }
            field.SetValue(component, feature);
        }
    }
}
