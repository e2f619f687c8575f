using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The companion of a text input for languages that need the system font. The interface font draws every language
/// this game ships, so the system-font label is never created; clearing on enable still empties it where it exists.
/// </summary>
public class TzUIInput : Behaviour
{
    public UIInput? inputElement;
    public UILabel? inputLabel;
    public GameObject? systemFontObject;
    public UILabel? systemFontInputLabel;
    public bool clearOnEnable;
    public bool initialized;

    protected override void Awake() => init();

    public void init()
    {
        if (initialized) return;
        if (TzTextManager.specialLanguage)
        {
            if (inputElement != null) inputElement.maxChars = 10;
            if (inputLabel != null) inputLabel.onChange += _ => onLabelUpdate();
        }
        initialized = true;
    }

    public void onLabelUpdate()
    {
        if (TzTextManager.specialLanguage && systemFontInputLabel != null && inputLabel != null)
            systemFontInputLabel.text = inputLabel.text;
    }

    public void clearSysFontLabel()
    {
        if (TzTextManager.specialLanguage && systemFontInputLabel != null) systemFontInputLabel.text = "";
    }

    protected override void OnEnable()
    {
        if (initialized && clearOnEnable) clearSysFontLabel();
    }

    protected override void OnDisable()
    {
        if (initialized && clearOnEnable) clearSysFontLabel();
    }
}
