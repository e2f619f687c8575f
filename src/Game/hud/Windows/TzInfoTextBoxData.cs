/*
 * Takes showMessageWindow's arguments to the window's init; with preTranslated false, text is a
 * text id.
 */
namespace Brumhall.Game;

/// <summary>The content of a message window.</summary>
public class TzInfoTextBoxData(string text, float duration, bool oneLiner, bool preTranslated)
{
    public string text = text;
    public float duration = duration;
    public bool oneLiner = oneLiner;
    public bool preTranslated = preTranslated;
}
