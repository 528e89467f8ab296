using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;

namespace Knockabout.Frame.UI;

/// <summary>A pulse: the object's scale goes to <see cref="scaleForce"/> and back without end, on game time.</summary>
public sealed class LoopScaler : Component
{
    /// <summary>Seconds of one half cycle.</summary>
    public float time = 0.5f;

    /// <summary>The scale at the far end.</summary>
    public float scaleForce = 1.1f;

    public Tween? scaleLoop;

    public void StartScale()
    {
        scaleLoop?.Kill();
        Transform.LocalScale = Vector3.One;
        scaleLoop = Transform.TweenScale(scaleForce, time).SetLoops(-1, LoopType.Yoyo);
    }

    public void ResetScale()
    {
        scaleLoop?.Kill();
        scaleLoop = null;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnEnable() => StartScale();

    protected override void OnDisable()
    {
        scaleLoop?.Kill();
        scaleLoop = null;
    }
}
