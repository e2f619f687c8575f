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
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 vc = mix(vec4(1.0), fragColor, shading.y);
            vec4 base = texel * colDiffuse * vc;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDir), 0.0);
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
    readonly int locLightDir, locLightColor, locAmbient, locViewPos, locFogColor, locFogParams, locShading, locTexTransform;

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
    }

    public bool valid => shader.Id > 0 && locShading >= 0;

    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector4 fogParams)
    {
        SetShaderValue(shader, locLightDir, lightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locLightColor, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locAmbient, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locViewPos, viewPos, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locFogColor, fogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locFogParams, fogParams, ShaderUniformDataType.Vec4);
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
