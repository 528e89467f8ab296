namespace Knockabout.Platform.Animation;

/// <summary>A parameter a controller declares: name, its hash, type and starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0)
{
    public int Hash { get; } = AnimatorHash.Of(Name);
}
