/*
 * Turns device facts into global shader keywords. shaderLevels judges the device, shaderKeywords
 * translates its three flags into names, and setShaderDefines applies them. tzPlatform must
 * already hold the layout and device kind, so initSystemSettings calls this last.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public static partial class TzSystemSettings
{
    [TzFixedStatic("the shader keyword pairs, only read")]
    static readonly string[][] KeywordPairs =
    [
        ["IS_NORMAL", "NO_NORMAL"], ["IS_LIGHTMAP", "NO_LIGHTMAP"], ["IS_TREES", "NO_TREES"], ["IS_WEAK", "IS_STRONG"],
    ];

    public static void setShaderDefines()
    {
        Shader.globalMaximumLOD = 1000;
        bool testKeywords = TzAdministration.instance != null && TzAdministration.instance.testShaderKeywords;
        var (normal, lightmap, weak) = shaderLevels(tzPlatform, testKeywords, Screen.width, Screen.height, AndroidUtil.getSystemMemorySize());
        // Both sides of each pair go off first, so a second run leaves no keyword of the earlier
        // choice on beside its opposite.
        foreach (var pair in KeywordPairs)
            foreach (var k in pair) Shader.DisableKeyword(k);
        foreach (var k in shaderKeywords(normal, lightmap, weak)) Shader.EnableKeyword(k);
        Shader.WarmupAllShaders();
    }

    /// <summary>Cheaper shading for the old device, for weak phones (small screens or little memory) and when testing.</summary>
    public static (bool normal, bool lightmap, bool weak) shaderLevels(TzPlatform platform, bool testShaderKeywords, int width, int height, int memoryMB)
    {
        bool normal = !(platform.platformDetail == TzPlatformDetail.IPhone4 || testShaderKeywords);
        bool lightmap = normal;
        bool weak = !normal;
        if (platform.isPhone && width <= 800)
        {
            // A phone at 800 x 480 loses the lightmap and counts as weak; one at 800 x 600 passes
            // both checks. Wider phones skip the height test.
            lightmap = lightmap && height > 480;
            weak = weak || height <= 480;
        }
        if (platform.isPhone)
        {
            // 1200 MB is just enough; 1199 makes even a phone with a large screen weak and drops
            // its lightmap, while normal isn't touched.
            weak = weak || memoryMB < 1200;
            lightmap = lightmap && memoryMB >= 1200;
        }
        return (normal, lightmap, weak);
    }

    public static string[] shaderKeywords(bool normal, bool lightmap, bool weak) =>
    [
        normal ? "IS_NORMAL" : "NO_NORMAL",
        lightmap ? "IS_LIGHTMAP" : "NO_LIGHTMAP",
        lightmap ? "IS_TREES" : "NO_TREES",
        weak ? "IS_WEAK" : "IS_STRONG",
    ];
}
