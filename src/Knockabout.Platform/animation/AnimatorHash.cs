namespace Knockabout.Platform.Animation;

/// <summary>
/// The stable hash of a parameter or state name. Callers hash each name once (a static field) and pass the
/// number every frame, so no string is looked up on the hot path.
/// </summary>
public static class AnimatorHash
{
    public static int Of(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name) hash = (hash ^ c) * 16777619u;
            return (int)hash;
        }
    }
}
