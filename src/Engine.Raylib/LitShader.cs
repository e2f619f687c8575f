using System.Numerics;
using Raylib_cs;
using RShader = Raylib_cs.Shader;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// The scene shader: one directional light, hemisphere ambient, vertex colours, a texture with scale and offset,
/// distance fog and sun shadows, in one program per use of shadows and fog mode.
/// </summary>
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
        #if SHADOWS
        float unpackDepth(vec4 c) { return dot(c, vec4(1.0, 1.0 / 255.0, 1.0 / 65025.0, 1.0 / 16581375.0)); }
        float sunlight(vec3 n)
        {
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
        #endif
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
        #if SHADOWS
            if (diffuse > 0.0) diffuse *= sunlight(n);
        #endif
            float hemi = 0.5 + 0.5 * n.y;
            vec3 amb = ambient * (0.7 + 0.3 * hemi);
            vec3 light = mix(vec3(1.0), amb + lightColor * diffuse, shading.x);
            vec3 rgb = base.rgb * light;
        #if FOG_MODE != 0
            float dist = length(viewPos - fragPosition);
        #endif
        #if FOG_MODE == 1
            rgb = mix(rgb, fogColor, clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0));
        #elif FOG_MODE == 2
            rgb = mix(rgb, fogColor, 1.0 - exp(-fogParams.w * dist));
        #elif FOG_MODE == 3
            rgb = mix(rgb, fogColor, 1.0 - exp(-(fogParams.w * dist) * (fogParams.w * dist)));
        #endif
            finalColor = vec4(rgb, base.a);
        }
        """;

    /// <summary>One built program and its uniform locations, with the per-surface values it was last given.</summary>
    sealed class Variant
    {
        public RShader shader;
        public int locLightDir, locLightColor, locAmbient, locViewPos, locFogColor, locFogParams, locShading, locTexTransform, locLightVP,
            locShadowParams, locFacing;
        public Vector2 lastShading = new(-1, -1);
        public Vector4 lastTex = new(-1);

        public bool valid => shader.Id > 0 && shader.Id != Rlgl.GetShaderIdDefault() && locShading >= 0;
    }

    /// <summary>Fog modes as the fragment program numbers them: none, linear, exponential, exponential squared.</summary>
    public const int FogModes = 4;

    readonly Variant?[] variants = new Variant?[2 * FogModes];
    readonly bool[] broken = new bool[2 * FogModes];
    readonly Variant plain;
    Variant current;

    public LitShader()
    {
        plain = Build(false, 0);
        current = plain;
        variants[0] = plain;
    }

    /// <summary>Whether the program without shadows and fog built; without it the scene draws with the default shader.</summary>
    public bool valid => plain.valid;

    /// <summary>The program chosen by the last <see cref="Select"/>.</summary>
    public RShader shader => current.shader;

    static Variant Build(bool shadows, int fogMode)
    {
        string defines = $"#version 330\n#define SHADOWS {(shadows ? 1 : 0)}\n#define FOG_MODE {fogMode}";
        var v = new Variant { shader = LoadShaderFromMemory(Vertex, Fragment.Replace("#version 330", defines)) };
        v.locLightDir = GetShaderLocation(v.shader, "lightDir");
        v.locLightColor = GetShaderLocation(v.shader, "lightColor");
        v.locAmbient = GetShaderLocation(v.shader, "ambient");
        v.locViewPos = GetShaderLocation(v.shader, "viewPos");
        v.locFogColor = GetShaderLocation(v.shader, "fogColor");
        v.locFogParams = GetShaderLocation(v.shader, "fogParams");
        v.locShading = GetShaderLocation(v.shader, "shading");
        v.locTexTransform = GetShaderLocation(v.shader, "texTransform");
        v.locLightVP = GetShaderLocation(v.shader, "lightVP");
        v.locShadowParams = GetShaderLocation(v.shader, "shadowParams");
        v.locFacing = GetShaderLocation(v.shader, "facing");
        return v;
    }

    /// <summary>
    /// Chooses the program for a view, built the first time it is asked for. A software rasteriser runs both sides
    /// of every branch for every fragment, so shadow lookups and fog formulas a view does not use are left out of
    /// its program instead of being switched off by a uniform. A variant that does not build is logged once and the
    /// plain program draws instead.
    /// </summary>
    public void Select(bool shadows, int fogMode)
    {
        int key = (shadows ? FogModes : 0) + Math.Clamp(fogMode, 0, FogModes - 1);
        var v = variants[key];
        if (v is null && !broken[key])
        {
            v = Build(shadows, key % FogModes);
            if (v.valid) variants[key] = v;
            else
            {
                Log.Error($"RaylibBackend: the scene shader with{(shadows ? "" : "out")} shadows and fog mode {key % FogModes} did not build; drawing with the plain one");
                if (v.shader.Id > 0 && v.shader.Id != Rlgl.GetShaderIdDefault()) UnloadShader(v.shader);
                broken[key] = true;
                v = null;
            }
        }
        current = v ?? plain;
        ResetCache();
    }

    /// <param name="flipped">The view is drawn upside down (into a render texture), which turns the triangles' facing round.</param>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector4 fogParams, bool flipped)
    {
        var v = current;
        SetShaderValue(v.shader, v.locFacing, flipped ? -1f : 1f, ShaderUniformDataType.Float);
        SetShaderValue(v.shader, v.locLightDir, lightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(v.shader, v.locLightColor, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(v.shader, v.locAmbient, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(v.shader, v.locViewPos, viewPos, ShaderUniformDataType.Vec3);
        SetShaderValue(v.shader, v.locFogColor, fogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(v.shader, v.locFogParams, fogParams, ShaderUniformDataType.Vec4);
    }

    /// <summary>Shadow lookups: the light's world-to-clip matrix (row-vector), depth bias, texel size and strength; off when strength is 0.</summary>
    public void SetShadows(bool on, in Matrix4x4 lightViewProjection, float bias, float texel, float strength)
    {
        var v = current;
        SetShaderValue(v.shader, v.locShadowParams, new Vector4(on ? 1f : 0f, bias, texel, strength), ShaderUniformDataType.Vec4);
        if (on) SetShaderValueMatrix(v.shader, v.locLightVP, RaylibConvert.ToRl(lightViewProjection));
    }

    public void SetSurface(bool lit, bool vertexColors, Vector4 texTransform)
    {
        var v = current;
        var s = new Vector2(lit ? 1f : 0f, vertexColors ? 1f : 0f);
        if (s != v.lastShading) { SetShaderValue(v.shader, v.locShading, s, ShaderUniformDataType.Vec2); v.lastShading = s; }
        if (texTransform != v.lastTex) { SetShaderValue(v.shader, v.locTexTransform, texTransform, ShaderUniformDataType.Vec4); v.lastTex = texTransform; }
    }

    /// <summary>Forgets the cached per-surface values (another program may have run).</summary>
    public void ResetCache()
    {
        current.lastShading = new Vector2(-1, -1);
        current.lastTex = new Vector4(-1);
    }

    public void Dispose()
    {
        foreach (var v in variants)
            if (v is not null && v.shader.Id > 0 && v.shader.Id != Rlgl.GetShaderIdDefault()) UnloadShader(v.shader);
    }
}
