using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>Starts the loader context's features, sets the language and the screen behaviour.</summary>
[CreationOrder(-20)]
public sealed class LoaderEntryPoint : Component
{
    public List<Initable> initablesOnAwake = new();
    public List<Initable> initablesOnStart = new();

    /// <summary>Sets the game's language once the creation list has started; set by the context's builder.</summary>
    public System.Action? languageStep;

    protected override void Awake()
    {
        InitableList.InitAll(initablesOnAwake, nameof(initablesOnAwake));
        languageStep?.Invoke();
        Engine.Device.AllowLandscapeRotation();
        Engine.Device.SetNeverSleep();
    }

    protected override void Start() => InitableList.InitAll(initablesOnStart, nameof(initablesOnStart));
}
