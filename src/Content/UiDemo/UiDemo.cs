using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content;

/// <summary>The demo's state: shows what the last interaction did in the status bar.</summary>
public sealed class UiDemo : Behaviour
{
    public UILabel? status;
    public UILabel? company;

    public void Say(string text)
    {
        if (status != null) status.text = text;
        Log.Info("UiDemo: " + text);
    }

    /// <summary>Tooltip handler for any object: shows the text while the pointer rests on it.</summary>
    public static void AddTooltip(GameObject go, string text) =>
        UIEventListener.Get(go).onTooltip += (_, show) => UITooltip.ShowText(show ? text : null);
}
