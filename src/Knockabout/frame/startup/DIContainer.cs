using System;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>
/// Registers the feature components it can see. From then on every component that wakes, in any scene and
/// also one made later from a template, has its fields marked <see cref="SimpleInjectAttribute"/> filled
/// first; that is the one way a component reaches its hubs.
/// </summary>
/// <remarks>
/// A hub that is not registered is one error naming the component, the hub and the scene, and the component
/// stays asleep and disabled (no Awake, no OnEnable, no frame steps) rather than failing later on an empty
/// field. Activating its object again tries once more.
/// </remarks>
[CreationOrder(-999)]
public sealed class DIContainer : Component
{
    public bool findFeaturesInScene;
    public bool isProjectContext;

    public static bool IsProjectContextInited =>
        Engine.Current is { } engine && FeatureRegistry.Of(engine).IsProjectContextInited;

    public bool IsSceneFindLogicEnabled() => findFeaturesInScene;

    public static bool IsFeature(Type type) => type.Name.Contains("feature", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The registered feature of a type, for the console commands: they are static, so no field of theirs can
    /// be filled. Components take their hubs through marked fields instead.
    /// </summary>
    public static T? Resolve<T>(Engine engine) where T : class => FeatureRegistry.Of(engine).Get<T>();

    /// <summary>
    /// Fills the marked fields of a component about to wake. False (after one error per missing hub) when a
    /// hub is not registered; the component is then disabled.
    /// </summary>
    public static bool ResolveDependencies(Component component, FeatureRegistry registry)
    {
        var resolved = true;
        foreach (var field in registry.InjectedFieldsOf(component.GetType()))
        {
            var feature = registry.Get(field.FieldType);
            if (feature != null)
            {
                field.SetValue(component, feature);
                continue;
            }
            Log.Error($"Dependency of type {field.FieldType.Name} for {component.GetType().Name} not registered in the container. "
                + $"Scene: {component.SceneObject.Scene?.Name ?? "none"}.", component);
            resolved = false;
        }
        if (!resolved) component.Enabled = false;
        return resolved;
    }

    protected override void Awake()
    {
        var registry = FeatureRegistry.Of(Engine);
        FindAllFeatures(registry);
        if (isProjectContext) registry.IsProjectContextInited = true;
    }

    private void FindAllFeatures(FeatureRegistry registry)
    {
        var candidates = findFeaturesInScene ? Engine.FindAll<Component>() : GetComponentsInChildren<Component>();
        foreach (var component in candidates)
            if (IsFeature(component.GetType())) registry.TryRegister(component);
    }
}
