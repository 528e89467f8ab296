using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>
/// Guide shapes for the team, asked for anew every frame before the frame is drawn (in Update or LateUpdate)
/// and forgotten at the frame's end. Wire shapes are drawn as thin unlit bars of one box mesh, so they batch
/// with the world and need no line drawing of their own. The buffers grow once and are reused.
/// </summary>
public sealed class Gizmos
{
    /// <summary>The side of a bar, in world units: about a pixel across at the battle camera's distance.</summary>
    public const float BarThickness = 0.04f;

    /// <summary>Segments of each of a wire sphere's three great circles.</summary>
    public const int CircleSegments = 16;

    private readonly List<Bar> bars = new();

    internal readonly record struct Bar(Matrix4x4 Model, Vector4 Color);

    internal List<Bar> Bars => bars;

    /// <summary>How many bars this frame has asked for so far.</summary>
    public int BarCount => bars.Count;

    /// <summary>How many bars the last finished frame drew.</summary>
    public int LastFrameBarCount { get; private set; }

    /// <summary>The twelve edges of a box of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public void WireBox(Vector3 center, Quaternion rotation, Vector3 size, Vector4 color)
    {
        Vector3 h = size * 0.5f;
        for (int axis = 0; axis < 3; axis++)
            for (int corner = 0; corner < 4; corner++)
            {
                // The edge runs along one axis; the other two take the box's plus or minus half size.
                float a = (corner & 1) == 0 ? -1 : 1, b = (corner & 2) == 0 ? -1 : 1;
                Vector3 mid = axis switch
                {
                    0 => new Vector3(0, a * h.Y, b * h.Z),
                    1 => new Vector3(a * h.X, 0, b * h.Z),
                    _ => new Vector3(a * h.X, b * h.Y, 0),
                };
                Vector3 scale = new(BarThickness);
                scale[axis] = size[axis] + BarThickness;
                Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(mid), rotation, center, color);
            }
    }

    /// <summary>Three great circles of a sphere: around the x, y and z axes.</summary>
    public void WireSphere(Vector3 center, float radius, Vector4 color)
    {
        float step = MathF.Tau / CircleSegments;
        float length = 2 * radius * MathF.Sin(step * 0.5f) + BarThickness;
        float inner = radius * MathF.Cos(step * 0.5f);
        for (int circle = 0; circle < 3; circle++)
        {
            Quaternion plane = circle switch
            {
                0 => Quaternion.Identity,
                1 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                _ => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2),
            };
            for (int i = 0; i < CircleSegments; i++)
            {
                // A chord in the xy plane at the segment's middle angle, turned into the circle's plane.
                float angle = (i + 0.5f) * step;
                var local = Matrix4x4.CreateScale(BarThickness, length, BarThickness)
                    * Matrix4x4.CreateTranslation(inner, 0, 0)
                    * Matrix4x4.CreateRotationZ(angle);
                Add(local, plane, center, color);
            }
        }
    }

    internal void Clear()
    {
        LastFrameBarCount = bars.Count;
        bars.Clear();
    }

    private void Add(in Matrix4x4 local, Quaternion rotation, Vector3 center, Vector4 color) =>
        bars.Add(new Bar(local * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), color));
}
