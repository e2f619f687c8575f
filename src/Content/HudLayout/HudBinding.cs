using Brumhall.Engine;

namespace Brumhall.Content.HudLayout;

/// <summary>Connects a panel button to the input it drives.</summary>
public static class HudBinding
{
    public static void Bind(GameObject go, string inputId)
    {
        if (string.IsNullOrEmpty(inputId)) return;
        go.name = go.name + "[" + inputId + "]";
    }
}
