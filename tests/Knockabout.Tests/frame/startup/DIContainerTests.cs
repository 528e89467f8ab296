/*
 * Checks how DIContainer and FeatureRegistry find features and fill fields marked SimpleInject.
 * BuildContext assembles a small object tree with a container on its root, and the tests then look
 * at the fields of the consumers or ask the registry directly. Components wake when the build
 * scope closes, and those created later are registered or filled as they wake. The nested types at
 * the end are minimal features and consumers, and their names matter, because a component counts
 * as a feature by its type name.
 */
using System.Linq;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Startup;

public class DIContainerTests
{
    private readonly Engine engine = new();

    private DIContainer BuildContext(bool findInScene, System.Action<SceneObject> content)
    {
        // Nothing wakes until this scope closes, so the content can be added before the container
        // and findFeaturesInScene can still be set after AddComponent. The scope has closed by the
        // time the caller gets the container.
        using (engine.BeginBuild())
        {
            var root = engine.CreateObject("context");
            content(root);
            var container = root.AddComponent<DIContainer>();
            container.findFeaturesInScene = findInScene;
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
        // This field is marked, and ScoreFeature does derive from Component, but a base class is
        // no match: a feature answers for its exact type and for the game's interfaces.
        Assert.Null(consumer.byBaseType);
    }

    [Fact]
    public void AMissingFeatureIsLoggedWithTheTypes()
    {
        using var log = Log.Capture();
        BuildContext(false, root => engine.CreateObject("consumer", root).AddComponent<Consumer>());
        // Consumer has three marked fields and no feature to fill them, so only the first error,
        // the one for score, is compared.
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
        // The word Feature may stand anywhere in the type name, as it does in the middle of
        // MyFeatureView. NotAHub lacks it and is not registered.
        Assert.NotNull(registry.Get<MyFeatureView>());
        Assert.Null(registry.Get<NotAHub>());
    }

    [Fact]
    public void ADestroyedFeatureGivesWayToTheNextInstance()
    {
        ScoreFeature? first = null;
        BuildContext(false, root => first = root.AddComponent<ScoreFeature>());
        // The first instance normally keeps its place in the registry. Once destroyed it must give
        // it up, or the consumer built below would receive a dead feature.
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
            // Deactivated while the build scope is still open, the object never wakes, so its
            // feature is not there for the active consumer.
            hidden.SetActive(false);
            consumer = engine.CreateObject("consumer", root).AddComponent<Consumer>();
        });
        Assert.Null(consumer!.score);
    }

    [Fact]
    public void AMissingHubIsOneErrorNamingTheSceneAndTheComponentStaysAsleep()
    {
        using var log = Log.Capture();
        Wary? wary = null;
        BuildContext(false, root => wary = engine.CreateObject("wary", root).AddComponent<Wary>());
        // One step gives Update its chance to run, which the count of 0 below rules out.
        new HeadlessHost(engine).Step();

        var error = Assert.Single(log.Errors);
        Assert.Contains("Dependency of type ScoreFeature for Wary not registered in the container. Scene: Untitled.", error);
        // The component is switched off instead of being woken with an empty field. Awake,
        // OnEnable or Update would each have thrown on the null score.
        Assert.False(wary!.Enabled);
        Assert.Equal(0, wary.steps);
    }

    [Fact]
    public void ComponentsMadeLaterFromATemplateAreFilledWhenTheyWake()
    {
        ScoreFeature? feature = null;
        BuildContext(false, root => feature = root.AddComponent<ScoreFeature>());
        var template = new Template("spawned", root => root.AddComponent<Wary>());

        var spawned = template.Instantiate().GetComponent<Wary>()!;

        Assert.Same(feature, spawned.score);
        Assert.True(spawned.Enabled);
        // Awake and OnEnable make two; no frame has been stepped, so Update has not run yet.
        Assert.Equal(2, spawned.steps);
    }

    [Fact]
    public void AFeatureMadeAfterTheContainerRegistersWhenItWakes()
    {
        BuildContext(false, _ => { });
        // Made outside a build scope, the feature wakes and registers at once. It has to come
        // before the consumer, whose field is filled on waking.
        var feature = engine.CreateObject("late feature").AddComponent<ScoreFeature>();
        var consumer = engine.CreateObject("consumer").AddComponent<Wary>();
        Assert.Same(feature, consumer.score);
    }

    [Fact]
    public void AFeatureAnswersForTheGamesOwnInterfacesTheFirstOneWinning()
    {
        ScoreFeature? first = null;
        Consumer? consumer = null;
        BuildContext(false, root =>
        {
            first = root.AddComponent<ScoreFeature>();
            engine.CreateObject("second", root).AddComponent<OtherScoreFeature>();
            consumer = engine.CreateObject("consumer", root).AddComponent<Consumer>();
        });
        var registry = FeatureRegistry.Of(engine);
        Assert.Same(first, consumer!.byContract);
        Assert.Same(first, registry.Get<IScoreBoard>());
        // ScoreFeature implements IDisposable too, but features are not registered under the
        // framework's interfaces, which unrelated types could share.
        Assert.Null(registry.Get<System.IDisposable>());
    }

    [Fact]
    public void PrivateMarkedFieldsOfABaseTypeAreFilledToo()
    {
        ScoreFeature? feature = null;
        DerivedConsumer? consumer = null;
        BuildContext(false, root =>
        {
            feature = root.AddComponent<ScoreFeature>();
            consumer = engine.CreateObject("derived", root).AddComponent<DerivedConsumer>();
        });
        Assert.Same(feature, consumer!.BaseScore);
    }

    public interface IScoreBoard { }

    public sealed class ScoreFeature : Component, IScoreBoard, System.IDisposable
    {
        public void Dispose() { }
    }

    public sealed class OtherScoreFeature : Component, IScoreBoard { }
    public sealed class MyFeatureView : Component { }
    /// <summary>
    /// Must keep a name without the word Feature, since the test relies on its not being
    /// registered.
    /// </summary>
    public sealed class NotAHub : Component { }

    public sealed class Consumer : Component
    {
        [SimpleInject] public ScoreFeature? score;
        [SimpleInject] public Component? byBaseType;
        [SimpleInject] public IScoreBoard? byContract;
        public ScoreFeature? unmarked;
    }

    /// <summary>Counts its Awake, OnEnable and Update steps; each would fail on an empty hub.</summary>
    public sealed class Wary : Component
    {
        [SimpleInject] public ScoreFeature score = null!;
        public int steps;

        protected override void Awake() => Step();
        protected override void OnEnable() => Step();
        protected override void Update() => Step();

        private void Step()
        {
            _ = score.ToString();
            steps++;
        }
    }

    public abstract class ConsumerBase : Component
    {
        /// <summary>
        /// Reflection on a derived type does not return private fields of its base, so filling this
        /// one requires a walk up the base types.
        /// </summary>
        [SimpleInject] private ScoreFeature? baseScore = null;

        public ScoreFeature? BaseScore => baseScore;
    }

    public sealed class DerivedConsumer : ConsumerBase { }
}
