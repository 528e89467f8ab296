/*
 * Checks that matrices handed to the GPU move points just as System.Numerics does on the CPU, and
 * that view and projection follow the expected screen and depth conventions. The helpers redo the
 * shader's arithmetic by hand: ColumnVectorProduct for a matrix passed through ToGl,
 * InstanceColumnsProduct for the floats written by WriteInstance. Both multiply matrix by column,
 * while System.Numerics multiplies row by matrix, so a missing or doubled transpose shows up as a
 * wrong point.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Tests.Render;

public class MatrixConventionTests
{
    public static TheoryData<float, float, float, Vector3, Vector3> Transforms => new()
    {
        // pitch, yaw, roll (degrees), translation, point
        { 0, 0, 0, Vector3.Zero, new Vector3(1, 2, 3) },
        { 0, 90, 0, Vector3.Zero, Vector3.UnitZ },
        { 90, 0, 0, new Vector3(5, 0, 0), Vector3.UnitY },
        { 0, 0, 45, new Vector3(0, -2, 7), new Vector3(1, 1, 0) },
        { 30, -60, 10, new Vector3(1, 2, 3), new Vector3(-4, 0.5f, 2) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void GpuMatrixMovesPointsAsTheWorldDoes(float pitch, float yaw, float roll, Vector3 translation, Vector3 point)
    {
        // With row vectors the left factor applies first: rotate, then translate. Swapped, the
        // translation would be rotated as well.
        Matrix4x4 world = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(pitch, yaw, roll)) * Matrix4x4.CreateTranslation(translation);
        Vector3 expected = Vector3.Transform(point, world);

        // The two upload routes are checked separately because they lay out the matrix
        // independently for their consumers.
        Assert.Equal(expected, ColumnVectorProduct(MatrixConvention.ToGl(world), point), Tolerance);
        Assert.Equal(expected, InstanceColumnsProduct(world, point), Tolerance);
    }

    [Fact]
    public void QuarterTurnAboutUpTurnsForwardIntoRight()
    {
        Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(MathUtil.AngleAxis(90, Vector3.UnitY));
        // Pins the direction of rotation to a fixed answer, +Z to +X; the theory above compares
        // against a result built from the same rotation and could not notice a reversed sign.
        Assert.Equal(Vector3.UnitX, ColumnVectorProduct(MatrixConvention.ToGl(turn), Vector3.UnitZ), Tolerance);
    }

    [Fact]
    public void WorldToScreenPutsAheadInTheMiddleRightOnTheRightAndUpAtTheTop()
    {
        // View comes before projection, again because the left factor applies first.
        Matrix4x4 vp = MatrixConvention.View(Vector3.Zero, Quaternion.Identity) * MatrixConvention.Perspective(60, 16f / 9f, 0.1f, 100);
        var size = new Vector2(1280, 720);

        Vector3 ahead = MatrixConvention.WorldToScreen(vp, new Vector3(0, 0, 10), size);
        Vector3 right = MatrixConvention.WorldToScreen(vp, new Vector3(3, 0, 10), size);
        Vector3 up = MatrixConvention.WorldToScreen(vp, new Vector3(0, 3, 10), size);
        Vector3 behind = MatrixConvention.WorldToScreen(vp, new Vector3(0, 0, -10), size);

        // Z is the distance ahead, 10, not a normalised depth. Screen Y grows downwards, which is
        // why the raised point must come out below 360.
        Assert.Equal(new Vector3(640, 360, 10), ahead, Tolerance);
        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 0.01f);
        Assert.True(up.Y < 360 && MathF.Abs(up.X - 640) < 0.01f);
        Assert.True(behind.Z < 0);
    }

    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(100f, 1f)]
    public void PerspectiveMapsNearAndFarToTheGlDepthRange(float depth, float expectedNdc)
    {
        Vector4 clip = Vector4.Transform(new Vector4(0, 0, depth, 1), MatrixConvention.Perspective(60, 1, 0.1f, 100));
        // Dividing by W turns clip space into normalised depth. GL runs from -1 at the near plane
        // (0.1) to 1 at the far plane (100), not from 0 to 1.
        Assert.Equal(expectedNdc, clip.Z / clip.W, 3);
    }

    private static readonly Vector3Tolerance Tolerance = new(1e-4f);

    /// <summary>What GL computes: rlgl hands the matrix over as a column-vector matrix (row r, column c = Mrc).</summary>
    private static Vector3 ColumnVectorProduct(Matrix4x4 m, Vector3 p) => new(
        m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14,
        m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24,
        m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34);

    /// <summary>What the instanced shader computes from four vec4 attributes taken as the columns of its mat4.</summary>
    private static Vector3 InstanceColumnsProduct(Matrix4x4 world, Vector3 p)
    {
        Span<float> data = stackalloc float[16];
        MatrixConvention.WriteInstance(data, world);
        var result = new float[3];
        // Column times 4 plus row is the index, so row 1 reads floats 1, 5, 9 and 13, the last
        // being the Y translation. The fourth row is left out, since W stays 1 for a rotation with
        // translation.
        for (int row = 0; row < 3; row++)
            result[row] = data[0 * 4 + row] * p.X + data[1 * 4 + row] * p.Y + data[2 * 4 + row] * p.Z + data[3 * 4 + row];
        return new Vector3(result[0], result[1], result[2]);
    }
}
