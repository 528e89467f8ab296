namespace Knockabout.Platform.Animation;

/// <summary>One value of a track at a time in seconds.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
