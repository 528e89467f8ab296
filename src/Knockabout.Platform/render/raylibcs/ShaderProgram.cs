/*
 * Compiles a vertex and fragment pair and sets its uniforms by name. The setters look each name up
 * through one shared cache, so the driver is asked once per name. Call Use first: the setters
 * write to whichever program is enabled, not to this one in particular.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;

namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>A compiled GLSL program with cached uniform locations; matrices go through <see cref="MatrixConvention"/>.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = new();

    public ShaderProgram(string vertex, string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // When compiling fails raylib hands back its default shader, which passes as valid, so the
        // id is compared as well.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("A render shader did not compile; see the GL log above.");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, Matrix4x4 value)
    {
        int loc = Location(name);
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, MatrixConvention.ToGl(value));
    }

    public void Set(string name, Vector4 value) => Uniform(name, &value, ShaderUniformDataType.Vec4);
    public void Set(string name, Vector3 value) => Uniform(name, &value, ShaderUniformDataType.Vec3);
    public void Set(string name, float value) => Uniform(name, &value, ShaderUniformDataType.Float);
    public void SetSampler(string name, int slot) => Uniform(name, &slot, ShaderUniformDataType.Int);

    private void Uniform(string name, void* value, ShaderUniformDataType type)
    {
        int loc = Location(name);
        if (loc >= 0) Rlgl.SetUniform(loc, value, (int)type, 1);
    }

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(shader, name);
            // A name the program lacks gives -1, which is cached too; the setters then skip it,
            // since GLSL compilers drop unused uniforms.
            locations[name] = loc;
        }
        return loc;
    }
}
