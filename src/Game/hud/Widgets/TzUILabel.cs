using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A label whose text comes from the language table. It sets itself up on first use, so code may fill a label of
/// a window that has not been shown yet.
/// </summary>
public class TzUILabel : Behaviour
{
    [TzTextId] public string textId = "";
    public bool registerWithTextManager = true;
    public UILabel? label;
    /// <summary>The system-font label of special languages; the interface font covers every language shipped, so it stays empty.</summary>
    public UILabel? systemFontLabel;
    public bool useSysFont;
    public bool initialized;

    [NonSerialized] bool reportedMissing;

    protected override void Awake() => init();

    public void init()
    {
        if (initialized) return;
        label = GetComponent<UILabel>();
        if (label == null)
        {
            if (!reportedMissing)
                Log.Warning($"TzUILabel: label component missing on \"{name}\" (text id \"{textId}\"); nothing is shown");
            reportedMissing = true;
            return;
        }
        if (registerWithTextManager) TzTextManager.AddLabel(this);
        initialized = true;
        // Before the language table is read the label keeps its scene text; its screen refreshes it once texts exist.
        if (!string.IsNullOrEmpty(textId) && TzTextManager.textEntries.Count > 0) updateText();
    }

    /// <summary>Shows the text of <see cref="textId"/> again (after the language table was read).</summary>
    public void refreshText()
    {
        init();
        if (initialized && !string.IsNullOrEmpty(textId)) updateText();
    }

    public void setText(string text)
    {
        init();
        if (!initialized) return;
        label!.text = text ?? "";
    }

    public void updateText() => setText(TzTextManager.GetText(textId));

    public void setColor(Color color)
    {
        init();
        if (initialized) label!.color = color;
    }

    public void addText(string text)
    {
        init();
        if (initialized) label!.Append(text ?? "");
    }

    /// <summary>The text shown now ("" when the label has no toolkit label).</summary>
    public string text
    {
        get
        {
            init();
            return initialized ? label!.text : "";
        }
    }
}
