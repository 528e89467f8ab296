/*
 * Follows the start of the game from GameApp.Launch through the loader scene to the game scene.
 * The tests step a headless host and watch the LoaderFeature: its progress bar, its wait for the
 * listed Initable features, and the hiding of its view. The last test covers GameEntryPoint alone,
 * which must go on initialising when one Initable throws. The two nested Initables stand for a
 * feature that is not ready yet and one that fails.
 */
using System;
using Knockabout.Content;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Startup;

public sealed class LoadingTests : IDisposable
{
    private readonly TestGame game = new(0.05f);
    private readonly Engine engine;
    private readonly HeadlessHost host;

    public LoadingTests()
    {
        engine = game.Engine;
        host = game.Host;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, because no loader exists until Launch has run.
    /// </summary>
    private LoaderFeature Loader => engine.FindFirst<LoaderFeature>()!;

    [Fact]
    public void TheLoaderOpensTheGameSceneAndHidesTheView()
    {
        GameApp.Launch(engine);
        Assert.True(host.RunUntil(() => Loader.IsFinished, 400));
        Assert.Equal("Game", engine.Scenes.ActiveScene.Name);
        Assert.False(Loader._refs!.isShown);
        Assert.Equal(Loader._refs.progressWidthRange.Y, Loader._refs.progressWidth, 3);
        // The canvas may go inactive later than isShown turns false, so a little more time passes
        // before it is checked.
        host.RunSeconds(0.6f);
        Assert.False(Loader.loaderCanvas!.ActiveSelf);
    }

    [Fact]
    public void TheLoadingWaitsForEveryListedFeature()
    {
        GameApp.Launch(engine);
        var waited = engine.FindFirst<LoaderFeature>()!.SceneObject.AddComponent<SlowFeature>();
        // Joins the list after Launch but before any time has run, so the loader meets it while
        // waiting.
        Loader._initables.Add(waited);
        host.RunSeconds(5);
        Assert.Equal("Loader", engine.Scenes.ActiveScene.Name);
        // The scene load itself is far along by now; what holds back the switch is the feature
        // whose isInited is still false.
        Assert.True(Loader.Load!.Progress >= 0.9f);

        waited.isInited = true;
        Assert.True(host.RunUntil(() => Loader.IsFinished, 200));
    }

    [Fact]
    public void TimeSpentWaitingDoesNotAdvanceTheBar()
    {
        GameApp.Launch(engine);
        var waited = Loader.SceneObject.AddComponent<SlowFeature>();
        Loader._initables.Add(waited);
        host.RunSeconds(3);
        var widthWhileWaiting = Loader._refs!.progressWidth;
        host.RunSeconds(3);
        // Exact equality is meant: three further seconds of waiting must not move the bar at all,
        // and it stays short of full width.
        Assert.Equal(widthWhileWaiting, Loader._refs.progressWidth);
        Assert.True(widthWhileWaiting < Loader._refs.progressWidthRange.Y);
    }

    [Fact]
    public void AFillTimeBeyondTheMaximumClampsTheBarAndSkipsTheCompletion()
    {
        GameApp.Launch(engine);
        Loader._fillTimeBeforeSceneLoaded = 3f;
        Loader._maxFillTime = 1f;
        // Two seconds are past the maximum of 1 but short of the fill time of 3, so a full bar at
        // this point is due to the maximum.
        host.RunSeconds(2f);
        Assert.Equal(Loader._refs!.progressWidthRange.Y, Loader._refs.progressWidth, 3);
        Assert.True(host.RunUntil(() => Loader.IsFinished, 100));
    }

    [Fact]
    public void StartingTheGameSceneDirectlyBringsTheLoaderContext()
    {
        GameApp.Launch(engine, GameScene.SceneName);
        Assert.NotNull(engine.FindFirst<LoaderEntryPoint>());
        Assert.True(DIContainer.IsProjectContextInited);
        Assert.True(host.RunUntil(() => Loader.IsFinished, 400));
        // Passing through the loader on the way to the game scene must not create a second entry
        // point.
        Assert.Single(engine.FindAll<LoaderEntryPoint>());
        Assert.Equal("Game", engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void ABrokenInitableDoesNotStopTheOthers()
    {
        var root = engine.CreateObject("entry");
        var first = root.AddComponent<BrokenFeature>();
        var second = root.AddComponent<SlowFeature>();
        using var log = Log.Capture();
        // The entry point wakes when this scope closes, so both lists entries are in place before
        // it calls Init on them. The broken one goes first, to show that its exception does not
        // keep the second from its turn.
        using (engine.BeginBuild())
        {
            var entry = engine.CreateObject("entry point").AddComponent<GameEntryPoint>();
            entry.initablesOnAwake.Add(first);
            entry.initablesOnAwake.Add(second);
        }
        Assert.True(second.initCalled);
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// Init only records the call and leaves isInited alone, so the loader keeps waiting until a
    /// test sets it.
    /// </summary>
    private sealed class SlowFeature : Initable
    {
        public bool initCalled;
        public override void Init() => initCalled = true;
    }

    private sealed class BrokenFeature : Initable
    {
        public override void Init() => throw new System.InvalidOperationException("broken start");
    }
}
