using System;
using System.Collections;
using System.Collections.Generic;
using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>
/// Shows the loading view, loads the game scene in the background, waits for the features the game needs
/// to be ready, lets the scene activate and hides the view.
/// </summary>
public sealed class LoaderFeature : Component
{
    public const string NEXT_SCENE_NAME = "Game";

    public float _fillTimeBeforeSceneLoaded = 1f;
    public float _maxFillTime = 1.5f;
    public float _fillTimer;
    public LoaderViewRefs? _refs;
    public List<Initable> _initables = new();
    public SceneObject? loaderCanvas;

    /// <summary>The background load while it runs; for tests and the loading view.</summary>
    public SceneLoad? Load { get; private set; }

    public bool IsFinished { get; private set; }

    public void UpdateProgress(float progress)
    {
        if (_refs == null) return;
        var range = _refs.progressWidthRange;
        _refs.SetProgressWidth(range.X + Math.Min(progress, 1f) * (range.Y - range.X));
    }

    protected override void Start() => StartRoutine(Loading());

    private IEnumerator Loading()
    {
        UpdateProgress(0);
        _refs?.Show();
        Load = Engine.Scenes.LoadAsync(NEXT_SCENE_NAME);
        Load.AllowActivation = false;

        while (_fillTimer <= _fillTimeBeforeSceneLoaded) yield return FillStep();
        while (AnyNotInited()) yield return null;
        while (Load.Progress < 0.9f) yield return null;
        Load.AllowActivation = true;
        while (Engine.Scenes.ActiveScene.Name != NEXT_SCENE_NAME) yield return null;
        while (_maxFillTime >= _fillTimer) yield return FillStep();

        _refs?.Hide();
        IsFinished = true;
        DelayedCallUtil.DelayedCall(this, 0.5f, () => loaderCanvas?.SetActive(false));
    }

    private object? FillStep()
    {
        UpdateProgress(_maxFillTime > 0 ? _fillTimer / _maxFillTime : 1f);
        _fillTimer += Time.DeltaTime;
        return null;
    }

    private bool AnyNotInited()
    {
        foreach (var initable in _initables)
            if (initable.Exists() && !initable.isInited) return true;
        return false;
    }
}
