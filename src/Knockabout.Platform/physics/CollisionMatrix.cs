using System;

namespace Knockabout.Platform.Physics;

/// <summary>Which of the 32 layers collide with which; every pair collides until told otherwise. Symmetric.</summary>
public sealed class CollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] rows = new uint[LayerCount];

    public CollisionMatrix() => Array.Fill(rows, uint.MaxValue);

    /// <summary>Raised after a change, so existing contacts can be dropped.</summary>
    public event Action? Changed;

    public bool CanCollide(int layerA, int layerB) => (rows[layerA] & (1u << layerB)) != 0;

    public void SetCollision(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        Set(layerA, layerB, collide);
        Set(layerB, layerA, collide);
        Changed?.Invoke();
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public int MaskFor(int layer)
    {
        Check(layer);
        return unchecked((int)rows[layer]);
    }

    private void Set(int row, int column, bool on)
    {
        if (on) rows[row] |= 1u << column;
        else rows[row] &= ~(1u << column);
    }

    internal static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0..31.");
    }
}
