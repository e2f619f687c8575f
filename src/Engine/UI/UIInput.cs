namespace Brumhall.Engine.UI;

/// <summary>
/// A one-line text field shown through a child label. Pressing it takes the keyboard focus (<see cref="selected"/>);
/// typed characters are appended up to <see cref="maxChars"/>, Backspace deletes, Enter submits and Escape leaves.
/// A blinking caret shows the focus; an empty field out of focus shows <see cref="defaultText"/>.
/// </summary>
public sealed class UIInput : Behaviour, IUISelectHandler, IUIInputHandler, IUIKeyHandler
{
    public UILabel? label;
    public int maxChars;
    public string defaultText = "";
    public string caretChar = "|";
    public Color placeholderColor = new(1f, 1f, 1f, 0.45f);
    string textValue = "";
    [NonSerialized] Color? labelColor;
    [NonSerialized] bool caretVisible;
    [NonSerialized] float caretSince;

    /// <summary>Raised with the new text after every change.</summary>
    public Action<string>? onChange;
    /// <summary>Raised with the text when Enter is pressed.</summary>
    public Action<string>? onSubmit;

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (maxChars > 0 && value.Length > maxChars) value = value[..maxChars];
            if (value == textValue) { UpdateLabel(); return; }
            textValue = value;
            UpdateLabel();
            onChange?.Invoke(textValue);
        }
    }

    /// <summary>Has the keyboard focus.</summary>
    public bool selected
    {
        get => UICamera.selectedObject == gameObject;
        set
        {
            if (value) UICamera.selectedObject = gameObject;
            else if (selected) UICamera.selectedObject = null;
        }
    }

    protected internal override void Start()
    {
        if (label == null) label = GetComponentInChildren<UILabel>(true);
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        if (selected) UICamera.selectedObject = null;
    }

    public void OnSelect(bool isSelected)
    {
        caretVisible = isSelected;
        caretSince = Time.realtimeSinceStartup;
        UpdateLabel();
    }

    public void OnInput(string typed)
    {
        var sb = new System.Text.StringBuilder(textValue);
        foreach (char c in typed)
        {
            if (c == '\b') { if (sb.Length > 0) sb.Length--; continue; }
            if (c is '\n' or '\r') { text = sb.ToString(); Submit(); return; }
            if (char.IsControl(c) || !UIFont.IsSupported(c)) continue;
            if (maxChars > 0 && sb.Length >= maxChars) continue;
            sb.Append(c);
        }
        text = sb.ToString();
    }

    public void OnKey(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace:
                if (textValue.Length > 0) text = textValue[..^1];
                break;
            case KeyCode.Return or KeyCode.KeypadEnter:
                Submit();
                break;
            case KeyCode.Escape:
                selected = false;
                break;
        }
    }

    void Submit()
    {
        onSubmit?.Invoke(textValue);
        selected = false;
    }

    protected internal override void Update()
    {
        if (!selected) return;
        // Blink twice a second on real time.
        bool show = ((int)((Time.realtimeSinceStartup - caretSince) * 2f) & 1) == 0;
        if (show == caretVisible) return;
        caretVisible = show;
        UpdateLabel();
    }

    void UpdateLabel()
    {
        if (label == null) return;
        labelColor ??= label.color;
        bool focus = EngineHost.CurrentOrNull is not null && selected;
        if (textValue.Length == 0 && !focus && defaultText.Length > 0)
        {
            label.color = placeholderColor;
            label.text = defaultText;
            return;
        }
        label.color = labelColor.Value;
        label.supportEncoding = false;
        label.text = focus && caretVisible ? textValue + caretChar : textValue;
    }
}
