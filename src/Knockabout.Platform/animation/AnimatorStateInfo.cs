namespace Knockabout.Platform.Animation;

/// <summary>What a layer plays: the state, the motion in it (after overrides) and how far it has played.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState State, Motion Motion, float NormalizedTime, float Length, float Speed)
{
    public string Name => State.Name;
    public int NameHash => State.Hash;
    public string Tag => State.Tag;

    /// <summary>Seconds one cycle takes at the current speed.</summary>
    public float Duration => Speed > 0 ? Length / Speed : float.PositiveInfinity;

    public bool IsName(string name) => State.Name == name;
    public bool IsTag(string tag) => State.Tag == tag;
}
