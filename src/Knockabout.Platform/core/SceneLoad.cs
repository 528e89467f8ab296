namespace Knockabout.Platform.Core;

/// <summary>A scene loading in the background; it stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    internal Scene? Scene { get; set; }
    internal int FramesLoading { get; set; }
}
