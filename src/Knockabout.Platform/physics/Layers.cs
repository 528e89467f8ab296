namespace Knockabout.Platform.Physics;

/// <summary>Helpers for layer masks: bit n of a mask stands for layer n.</summary>
public static class Layers
{
    public const int Default = 0;

    public const int Everything = ~0;

    public const int Nothing = 0;

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            CollisionMatrix.Check(layer);
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
