using System;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>
/// The one place where the world's conventions meet the GPU's. The world is Y up, +Z forward, +X right
/// (left-handed) with System.Numerics' row vectors (p' = p * M). GL wants column vectors and is
/// right-handed, so: view and projection are built left-handed here (camera looks down +Z in view
/// space, projection maps depth to GL's -1..1); matrices handed to the GPU are transposed (or, for
/// instance data, read as columns); and since the mirror turns our clockwise front faces
/// counter-clockwise on screen, GL culls its "front" faces.
/// </summary>
public static class MatrixConvention
{
    /// <summary>rlgl's cull mode for our meshes (RL_CULL_FACE_FRONT): see the class comment.</summary>
    internal const int GlCullFaceForOurBackFaces = 0;

    /// <summary>rlgl's default cull mode (RL_CULL_FACE_BACK), restored for the 2D drawing after us.</summary>
    internal const int GlCullFaceDefault = 1;

    /// <summary>World to view space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));

    /// <summary>View to GL clip space, vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>View to GL clip space for a box of half sizes <paramref name="halfWidth"/> × <paramref name="halfHeight"/>.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new(1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, 2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);

    /// <summary>
    /// Where a world point lands on a screen of <paramref name="screenSize"/> pixels (y down). Z is the
    /// distance in front of the camera; it is negative (and x, y meaningless) for points behind it.
    /// </summary>
    public static Vector3 WorldToScreen(Matrix4x4 viewProjection, Vector3 world, Vector2 screenSize)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (clip.W <= 1e-6f) return new Vector3(0, 0, clip.W == 0 ? -1e-6f : clip.W);
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        return new Vector3((x * 0.5f + 0.5f) * screenSize.X, (0.5f - y * 0.5f) * screenSize.Y, clip.W);
    }

    /// <summary>A matrix for rlgl's uniform setter, which reads our memory as a column-vector matrix.</summary>
    internal static Matrix4x4 ToGl(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// Writes a model matrix as instance data: our rows land in four vec4 attributes that the shader
    /// reads as the columns of its mat4, which is the transpose, so no copy is turned.
    /// </summary>
    internal static void WriteInstance(Span<float> destination, in Matrix4x4 m)
    {
        destination[0] = m.M11; destination[1] = m.M12; destination[2] = m.M13; destination[3] = m.M14;
        destination[4] = m.M21; destination[5] = m.M22; destination[6] = m.M23; destination[7] = m.M24;
        destination[8] = m.M31; destination[9] = m.M32; destination[10] = m.M33; destination[11] = m.M34;
        destination[12] = m.M41; destination[13] = m.M42; destination[14] = m.M43; destination[15] = m.M44;
    }
}
