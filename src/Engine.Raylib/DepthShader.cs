/*
 * Compiles a shader pair at construction: the vertex stage maps clip depth to 0..1, and the
 * fragment stage spreads it over RGBA.
 */
using Raylib_cs;
using RShader = Raylib_cs.Shader;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>Writes depth into a colour target, packed into four 8-bit channels (the shadow map).</summary>
internal sealed class DepthShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out float depth;
        void main()
        {
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            depth = p.z / p.w * 0.5 + 0.5;
            gl_Position = p;
        }
        """;

    /// <summary>
    /// Clamping below 1 matters because fract(1.0) is 0, which would store the farthest depth as
    /// nearest. Subtracting the next channel's share removes overlap: depth 0.5 gives red 0.5 -
    /// 0.5/255.
    /// </summary>
    const string Fragment = """
        #version 330
        in float depth;
        out vec4 finalColor;
        void main()
        {
            vec4 enc = fract(vec4(1.0, 255.0, 65025.0, 16581375.0) * clamp(depth, 0.0, 0.999999));
            enc -= enc.yzww * vec4(1.0 / 255.0, 1.0 / 255.0, 1.0 / 255.0, 0.0);
            finalColor = enc;
        }
        """;

    public readonly RShader shader;

    public DepthShader() => shader = LoadShaderFromMemory(Vertex, Fragment);

    /// <summary>
    /// Raylib falls back to its default shader when compilation fails, so that id also means
    /// failure.
    /// </summary>
    public bool valid => shader.Id > 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public void Dispose()
    {
        if (valid) UnloadShader(shader);
    }
}
