using System.Linq;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Startup;

public class DIContainerTests
{
    private readonly Engine engine = new();

    private DIContainer BuildContext(bool findInScene, System.Action<SceneObject> content)
    {
        using (engine.BeginBuild())
        {
            var root = engine.CreateObject("context");
            content(root);
            var container = root.AddComponent<DIContainer>();
            container.findFeaturesInScene = findInScene;
            container.objectsParentsToResolve.Add(root.Transform);
            return container;
        }
    }

    [Fact]
    public void MarkedFieldsGetTheFeatureOfTheirExactType()
    {
        ScoreFeature? feature = null;
        Consumer? consumer = null;
        BuildContext(false, root =>
        {
            feature = root.AddComponent<ScoreFeature>();
            consumer = engine.CreateObject("consumer", root).AddComponent<Consumer>();
        });
        Assert.Same(feature, consumer!.score);
        Assert.Null(consumer.unmarked);
        Assert.Null(consumer.byBaseType);
    }

    [Fact]
    public void AMissingFeatureIsLoggedWithTheTypes()
    {
        using var log = Log.Capture();
        BuildContext(false, root => engine.CreateObject("consumer", root).AddComponent<Consumer>());
        Assert.Contains("Dependency of type ScoreFeature for Consumer not registered in the container.", log.Errors.First());
    }

    [Fact]
    public void TheFirstInstanceWinsAndNamesContainingTheWordCount()
    {
        ScoreFeature? first = null;
        BuildContext(false, root =>
        {
            first = root.AddComponent<ScoreFeature>();
            engine.CreateObject("second", root).AddComponent<ScoreFeature>();
            root.AddComponent<MyFeatureView>();
            root.AddComponent<NotAHub>();
        });
        var registry = FeatureRegistry.Of(engine);
        Assert.Same(first, registry.Get<ScoreFeature>());
        Assert.NotNull(registry.Get<MyFeatureView>());
        Assert.Null(registry.Get<NotAHub>());
    }

    [Fact]
    public void ADestroyedFeatureGivesWayToTheNextInstance()
    {
        ScoreFeature? first = null;
        BuildContext(false, root => first = root.AddComponent<ScoreFeature>());
        engine.DestroyImmediate(first!.SceneObject);

        ScoreFeature? second = null;
        Consumer? consumer = null;
        BuildContext(false, root =>
        {
            second = root.AddComponent<ScoreFeature>();
            consumer = engine.CreateObject("consumer", root).AddComponent<Consumer>();
        });
        Assert.Same(second, consumer!.score);
    }

    [Fact]
    public void InactiveObjectsAreNeitherRegisteredNorFilled()
    {
        Consumer? consumer = null;
        BuildContext(false, root =>
        {
            var hidden = engine.CreateObject("hidden", root);
            hidden.AddComponent<ScoreFeature>();
            hidden.SetActive(false);
            consumer = engine.CreateObject("consumer", root).AddComponent<Consumer>();
        });
        Assert.Null(consumer!.score);
    }

    public sealed class ScoreFeature : Component { }
    public sealed class MyFeatureView : Component { }
    public sealed class NotAHub : Component { }

    public sealed class Consumer : Component
    {
        [SimpleInject] public ScoreFeature? score;
        [SimpleInject] public Component? byBaseType;
        public ScoreFeature? unmarked;
    }
}
