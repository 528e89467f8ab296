/*
 * Holds the shader pairs for four passes: shadow depth, lit surfaces, outlines and sky. The three
 * mesh passes share InstanceInputs, so they place an instance by the same matrix, and the lit and
 * outline fragments share FogFunction, so both fade alike. The shadow pass must fill the depth map
 * before the lit pass samples it, with the same uLightViewProj in both. Attribute locations and
 * uniform names are a contract with the drawing code: change both sides together.
 */
namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>
/// GLSL 330 core (what raylib asks of desktop GL, software GL included). Vertex attributes: 0 position,
/// 1 normal, 2 uv, 3 outline direction; per instance: 4-7 the model matrix rows (read as columns, i.e.
/// transposed), 8 colour, 9 uv offset and scale, 10 flags (rim: 0 off, 1 on, 2 the simple variant without shine or rim; unlit, receives shadow, outline width; for lit
/// surfaces the last is the clip mode: 1 cut away inside the clip sphere, 2 drawn only inside it).
/// Kept cheap per pixel: the GL here runs on the CPU.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The normal is divided by the squared scale because the matrix multiplies one scale back in:
    /// at x scale 2, n.x / 4 * 2 leaves the n.x / 2 an inverse-transpose gives. This holds only
    /// without shear, and no axis scale may be zero.
    /// </summary>
    private const string InstanceInputs = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec3 aOutlineDir;
        layout(location = 4) in vec4 iRow0;
        layout(location = 5) in vec4 iRow1;
        layout(location = 6) in vec4 iRow2;
        layout(location = 7) in vec4 iRow3;
        layout(location = 8) in vec4 iColor;
        layout(location = 9) in vec4 iUv;
        layout(location = 10) in vec4 iFlags;
        mat4 instanceModel() { return mat4(iRow0, iRow1, iRow2, iRow3); }
        // Rotation times scale: dividing by the squared axis scales gives the inverse-transpose without inverting.
        vec3 instanceNormal(mat4 model, vec3 n) {
            mat3 m = mat3(model);
            return normalize(m * (n / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]))));
        }
        """;

    /// <summary>
    /// uFog holds start, end and an on switch. With start 10 and end 50, a point 30 away keeps (50
    /// - 30) / 40 = half its colour. The max avoids dividing by zero when start equals end.
    /// </summary>
    private const string FogFunction = """
        uniform vec3 uCameraPos;
        uniform vec4 uFog;
        uniform vec3 uFogColor;
        vec3 applyFog(vec3 color, vec3 worldPos) {
            if (uFog.z < 0.5) return color;
            float d = length(worldPos - uCameraPos);
            float visible = clamp((uFog.y - d) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
            return mix(uFogColor, color, visible);
        }
        """;

    /// <summary>
    /// The light-space position is first pushed along the normal, so a surface does not shadow
    /// itself through depth rounding; gl_Position uses the unshifted point.
    /// </summary>
    public const string LitVertex = InstanceInputs + """

        uniform mat4 uViewProj;
        uniform mat4 uLightViewProj;
        uniform float uShadowNormalOffset;
        out vec3 vWorldPos;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vFlags;
        out vec4 vLightPos;
        void main() {
            mat4 model = instanceModel();
            vec4 world = model * vec4(aPosition, 1.0);
            vec3 n = instanceNormal(model, aNormal);
            vWorldPos = world.xyz;
            vNormal = n;
            vUv = aUv * iUv.zw + iUv.xy;
            vColor = iColor;
            vFlags = iFlags;
            vLightPos = uLightViewProj * vec4(world.xyz + n * uShadowNormalOffset, 1.0);
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// uShadow holds an on switch, strength, texel size and depth bias. shadowAt compares four
    /// neighbouring texels and blends the results, not the depths, which softens edges; outside the
    /// map counts as lit. With texel 0.25, p.x 0.5 gives st 1.5, so the texels centred at 0.375 and
    /// 0.625 weigh half each. Diffuse wraps past the edge: ndl 0 still gives 0.25 / 1.25 = 0.2.
    /// Faces turned from the light skip the lookup and are dimmed by 0.35 of the strength.
    /// </summary>
    public const string LitFragment = "#version 330\n" + FogFunction + """

        in vec3 vWorldPos;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vFlags;
        in vec4 vLightPos;
        uniform sampler2D uTexture;
        uniform sampler2D uShadowMap;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec4 uShadow;
        uniform vec4 uRim;
        uniform vec4 uClipSphere;
        out vec4 fragColor;

        float shadowAt(vec4 lightPos) {
            vec3 p = lightPos.xyz / lightPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float texel = uShadow.z;
            vec2 st = p.xy / texel - 0.5;
            vec2 f = fract(st);
            vec2 corner = (floor(st) + 0.5) * texel;
            float z = p.z - uShadow.w;
            float s00 = step(z, texture(uShadowMap, corner).r);
            float s10 = step(z, texture(uShadowMap, corner + vec2(texel, 0.0)).r);
            float s01 = step(z, texture(uShadowMap, corner + vec2(0.0, texel)).r);
            float s11 = step(z, texture(uShadowMap, corner + vec2(texel, texel)).r);
            return mix(mix(s00, s10, f.x), mix(s01, s11, f.x), f.y);
        }

        void main() {
            if (vFlags.w > 0.5) {
                vec3 fromCentre = vWorldPos - uClipSphere.xyz;
                bool inside = dot(fromCentre, fromCentre) < uClipSphere.w * uClipSphere.w;
                if (vFlags.w < 1.5 ? inside : !inside) discard;
            }
            vec4 base = texture(uTexture, vUv) * vColor;
            vec3 color = base.rgb;
            if (vFlags.y < 0.5) {
                vec3 n = normalize(vNormal);
                vec3 toLight = -uLightDir;
                float ndl = dot(n, toLight);
                float diffuse = clamp((ndl + 0.25) / 1.25, 0.0, 1.0);
                float lit = 1.0;
                if (uShadow.x > 0.5 && vFlags.z > 0.5 && ndl > 0.0) lit = mix(1.0, shadowAt(vLightPos), uShadow.y);
                else if (ndl <= 0.0) lit = 1.0 - uShadow.y * 0.35;
                vec3 ambient = uAmbient * (0.75 + 0.35 * (n.y * 0.5 + 0.5));
                vec3 toEye = normalize(uCameraPos - vWorldPos);
                float shine = vFlags.x > 1.5 ? 0.0 : pow(max(dot(n, normalize(toLight + toEye)), 0.0), 24.0) * 0.12 * lit;
                color = base.rgb * (ambient + uLightColor * diffuse * lit) + uLightColor * shine;
                if (vFlags.x > 0.5 && vFlags.x < 1.5) {
                    float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
                    color += uRim.rgb * uRim.a * rim;
                }
            }
            fragColor = vec4(applyFog(color, vWorldPos), base.a);
        }
        """;

    /// <summary>
    /// Uses the lit pass's transform without its normal offset, so the stored depth is that of the
    /// real surface.
    /// </summary>
    public const string ShadowVertex = InstanceInputs + """

        uniform mat4 uLightViewProj;
        void main() { gl_Position = uLightViewProj * (instanceModel() * vec4(aPosition, 1.0)); }
        """;

    /// <summary>
    /// Empty because the depth test writes gl_FragCoord.z by itself.
    /// </summary>
    public const string ShadowFragment = """
        #version 330
        void main() { }
        """;

    /// <summary>
    /// The push is added in world space after the model matrix, so iFlags.w is a width in world
    /// units whatever the instance's scale.
    /// </summary>
    public const string OutlineVertex = InstanceInputs + """

        uniform mat4 uViewProj;
        out vec3 vWorldPos;
        out vec4 vColor;
        void main() {
            mat4 model = instanceModel();
            vec3 dir = instanceNormal(model, aOutlineDir);
            vec4 world = model * vec4(aPosition, 1.0) + vec4(dir * iFlags.w, 0.0);
            vWorldPos = world.xyz;
            vColor = iColor;
            gl_Position = uViewProj * world;
        }
        """;

    public const string OutlineFragment = "#version 330\n" + FogFunction + """

        in vec3 vWorldPos;
        in vec4 vColor;
        out vec4 fragColor;
        void main() { fragColor = vec4(applyFog(vColor.rgb, vWorldPos), vColor.a); }
        """;

    /// <summary>
    /// Needs no vertex buffer: ids 0, 1 and 2 give (-1,-1), (3,-1) and (-1,3), one triangle that
    /// covers the screen. Its depth stays just short of the far plane, so it is not clipped and
    /// lies behind nearer geometry.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        out vec2 vNdc;
        void main() {
            vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
            vNdc = corner;
            gl_Position = vec4(corner, 0.999999, 1.0);
        }
        """;

    /// <summary>
    /// The view ray comes from unprojecting the pixel on the far plane. Splitting on the sign of y
    /// keeps pow from a negative base. Haze is full at the horizon and gone at |y| 0.22; at 0.11 it
    /// is half of uFogColor.a. uFogColor is a vec4 here but a vec3 in FogFunction, so it takes the
    /// Vector4 setter.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec2 vNdc;
        uniform mat4 uInverseViewProj;
        uniform vec3 uCameraPos;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uBottom;
        uniform vec4 uFogColor;
        uniform vec4 uSkyTint;
        uniform float uUseTexture;
        uniform sampler2D uTexture;
        out vec4 fragColor;
        void main() {
            vec4 far = uInverseViewProj * vec4(vNdc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - uCameraPos);
            float y = dir.y;
            vec3 color = y >= 0.0 ? mix(uHorizon, uTop, pow(y, 0.55)) : mix(uHorizon, uBottom, pow(-y, 0.45));
            if (uUseTexture > 0.5) color = texture(uTexture, vec2(0.5, y * 0.5 + 0.5)).rgb * uSkyTint.rgb;
            float haze = (1.0 - smoothstep(0.0, 0.22, abs(y))) * uFogColor.a;
            fragColor = vec4(mix(color, uFogColor.rgb, haze), 1.0);
        }
        """;
}
