using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>A feature with an ordered start, called by an entry point in the order of its lists.</summary>
public abstract class Initable : Component
{
    /// <summary>Set once the start is complete, by the few features the loading waits for.</summary>
    public bool isInited;

    public virtual void Init() => Log.Info(GetType().Name + " inited");
}
