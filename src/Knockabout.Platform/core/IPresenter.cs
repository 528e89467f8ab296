namespace Knockabout.Platform.Core;

/// <summary>Something the window host draws each frame, by <see cref="PresentOrder"/> (3D world 0, UI 100).</summary>
public interface IPresenter
{
    int PresentOrder { get; }
    void Present();
}
