using System.Numerics;
using Raylib_cs;
using RShader = Raylib_cs.Shader;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>The scene shader: one directional light, hemisphere ambient, vertex colours, a texture with scale and offset, and distance fog.</summary>
internal sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform vec2 shading;
        uniform sampler2D texture1;
        uniform mat4 lightVP;
        uniform vec4 shadowParams;
        uniform float facing;
        out vec4 finalColor;
        float unpackDepth(vec4 c) { return dot(c, vec4(1.0, 1.0 / 255.0, 1.0 / 65025.0, 1.0 / 16581375.0)); }
        float sunlight(vec3 n)
        {
            if (shadowParams.x < 0.5) return 1.0;
            vec4 ls = lightVP * vec4(fragPosition, 1.0);
            vec3 p = ls.xyz / ls.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = shadowParams.y * (1.0 + 3.0 * (1.0 - max(dot(n, -lightDir), 0.0)));
            float t = shadowParams.z * 0.5;
            float lit = 0.0;
            lit += p.z - bias <= unpackDepth(texture(texture1, p.xy + vec2(-t, -t))) ? 1.0 : 0.0;
            lit += p.z - bias <= unpackDepth(texture(texture1, p.xy + vec2(t, -t))) ? 1.0 : 0.0;
            lit += p.z - bias <= unpackDepth(texture(texture1, p.xy + vec2(-t, t))) ? 1.0 : 0.0;
            lit += p.z - bias <= unpackDepth(texture(texture1, p.xy + vec2(t, t))) ? 1.0 : 0.0;
            // Fade the shadow out towards the edge of the shadowed area.
            vec2 e = abs(p.xy - 0.5) * 2.0;
            float edge = clamp((1.0 - max(e.x, e.y)) * 8.0, 0.0, 1.0);
            return mix(1.0, lit * 0.25, shadowParams.w * edge);
        }
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 vc = mix(vec4(1.0), fragColor, shading.y);
            vec4 base = texel * colDiffuse * vc;
            vec3 n = normalize(fragNormal);
            // A picture drawn upside down into a texture turns every triangle's facing round.
            if (!gl_FrontFacing) n = -n;
            n *= facing;
            float diffuse = max(dot(n, -lightDir), 0.0);
            if (diffuse > 0.0) diffuse *= sunlight(n);
            float hemi = 0.5 + 0.5 * n.y;
            vec3 amb = ambient * (0.7 + 0.3 * hemi);
            vec3 light = mix(vec3(1.0), amb + lightColor * diffuse, shading.x);
            vec3 rgb = base.rgb * light;
            float dist = length(viewPos - fragPosition);
            float f = 0.0;
            if (fogParams.x > 0.5 && fogParams.x < 1.5) f = clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
            else if (fogParams.x > 1.5 && fogParams.x < 2.5) f = 1.0 - exp(-fogParams.w * dist);
            else if (fogParams.x > 2.5) f = 1.0 - exp(-(fogParams.w * dist) * (fogParams.w * dist));
            rgb = mix(rgb, fogColor, f);
            finalColor = vec4(rgb, base.a);
        }
        """;

    public readonly RShader shader;
    readonly int locLightDir, locLightColor, locAmbient, locViewPos, locFogColor, locFogParams, locShading, locTexTransform, locLightVP, locShadowParams,
        locFacing;

    public LitShader()
    {
        shader = LoadShaderFromMemory(Vertex, Fragment);
        locLightDir = GetShaderLocation(shader, "lightDir");
        locLightColor = GetShaderLocation(shader, "lightColor");
        locAmbient = GetShaderLocation(shader, "ambient");
        locViewPos = GetShaderLocation(shader, "viewPos");
        locFogColor = GetShaderLocation(shader, "fogColor");
        locFogParams = GetShaderLocation(shader, "fogParams");
        locShading = GetShaderLocation(shader, "shading");
        locTexTransform = GetShaderLocation(shader, "texTransform");
        locLightVP = GetShaderLocation(shader, "lightVP");
        locShadowParams = GetShaderLocation(shader, "shadowParams");
        locFacing = GetShaderLocation(shader, "facing");
    }

    public bool valid => shader.Id > 0 && locShading >= 0;

    /// <param name="flipped">The view is drawn upside down (into a render texture), which turns the triangles' facing round.</param>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector4 fogParams, bool flipped)
    {
        SetShaderValue(shader, locFacing, flipped ? -1f : 1f, ShaderUniformDataType.Float);
        SetShaderValue(shader, locLightDir, lightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locLightColor, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locAmbient, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locViewPos, viewPos, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locFogColor, fogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locFogParams, fogParams, ShaderUniformDataType.Vec4);
    }

    /// <summary>Shadow lookups: the light's world-to-clip matrix (row-vector), depth bias, texel size and strength; off when strength is 0.</summary>
    public void SetShadows(bool on, in Matrix4x4 lightViewProjection, float bias, float texel, float strength)
    {
        SetShaderValue(shader, locShadowParams, new Vector4(on ? 1f : 0f, bias, texel, strength), ShaderUniformDataType.Vec4);
        if (on) SetShaderValueMatrix(shader, locLightVP, RaylibConvert.ToRl(lightViewProjection));
    }

    Vector2 lastShading = new(-1, -1);
    Vector4 lastTex = new(-1);

    public void SetSurface(bool lit, bool vertexColors, Vector4 texTransform)
    {
        var s = new Vector2(lit ? 1f : 0f, vertexColors ? 1f : 0f);
        if (s != lastShading) { SetShaderValue(shader, locShading, s, ShaderUniformDataType.Vec2); lastShading = s; }
        if (texTransform != lastTex) { SetShaderValue(shader, locTexTransform, texTransform, ShaderUniformDataType.Vec4); lastTex = texTransform; }
    }

    /// <summary>Forgets the cached per-surface values (another program may have run).</summary>
    public void ResetCache()
    {
        lastShading = new Vector2(-1, -1);
        lastTex = new Vector4(-1);
    }

    public void Dispose()
    {
        if (shader.Id > 0) UnloadShader(shader);
    }
}
