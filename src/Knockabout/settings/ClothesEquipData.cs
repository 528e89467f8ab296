using System.Numerics;

namespace Knockabout.Settings;

/// <summary>A helm's local placement on one skin; a zero position or scale, or no rotation, keeps the authored one.</summary>
public sealed class ClothesEquipData
{
    public string clothID = "";
    public Vector3 scale;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
}
