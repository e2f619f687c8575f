namespace Brumhall.Engine.UI;

/// <summary>
/// A clickable control: tints its target widget with the normal, hover, pressed or disabled colour through a short fade
/// on real time, plays the click sound at the interface volume, and is enabled or disabled through its collider.
/// </summary>
public sealed class UIButton : Behaviour, IUIHoverHandler, IUIPressHandler, IUIClickHandler
{
    /// <summary>The widget that is tinted (default: the first widget on this object or below it).</summary>
    public UIWidget? tweenTarget;
    public Color hover = new(0.88f, 0.94f, 1f);
    public Color pressed = new(0.72f, 0.78f, 0.86f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 0.6f);
    public float duration = 0.15f;
    public string clickSound = UISound.DefaultClick;
    [NonSerialized] Color? defaultColorValue;
    [NonSerialized] bool isOver;

    /// <summary>Raised on click (after the object's other click handlers).</summary>
    public Action<GameObject>? onClick;

    UIWidget? Target
    {
        get
        {
            if (tweenTarget == null) tweenTarget = GetComponentInChildren<UIWidget>(true);
            return tweenTarget;
        }
    }

    /// <summary>The target's colour when idle; taken from the target the first time it is needed.</summary>
    public Color defaultColor
    {
        get
        {
            if (defaultColorValue is null) { var t = Target; defaultColorValue = t != null ? t.color : Color.white; }
            return defaultColorValue.Value;
        }
        set
        {
            defaultColorValue = value;
            if (isEnabled) UpdateColor(true, true);
        }
    }

    UIBoxCollider? Collider => GetComponent<UIBoxCollider>();

    /// <summary>Clickable: the collider's enabled flag; setting it also sets the colour.</summary>
    public bool isEnabled
    {
        get { var c = Collider; return c != null && c.enabled; }
        set
        {
            var c = Collider;
            if (c != null) c.enabled = value;
            UpdateColor(value, false);
        }
    }

    // The idle colour is taken before any hover or press tints the target.
    protected internal override void Start() => _ = defaultColor;

    protected internal override void OnDisable()
    {
        isOver = false;
        if (isEnabled) UpdateColor(true, true);
    }

    public void OnHover(bool over)
    {
        _ = defaultColor;
        isOver = over;
        if (isEnabled) Fade(over ? hover : defaultColor);
    }

    public void OnPress(bool down)
    {
        _ = defaultColor;
        if (!isEnabled) return;
        Fade(down ? pressed : isOver ? hover : defaultColor);
    }

    public void OnClick()
    {
        if (!isEnabled) return;
        UISound.Play(clickSound);
        onClick?.Invoke(gameObject);
    }

    /// <summary>Shows the normal (enabled) or disabled colour, at once or with the fade.</summary>
    public void UpdateColor(bool enabledLook, bool immediate)
    {
        var c = enabledLook ? defaultColor : disabledColor;
        if (immediate)
        {
            var t = Target;
            if (t == null) return;
            var tw = t.GetComponent<TweenColor>();
            if (tw != null) tw.enabled = false;
            t.color = c;
        }
        else Fade(c);
    }

    void Fade(Color c)
    {
        var t = Target;
        if (t == null) return;
        TweenColor.Begin(t.gameObject, duration, c);
    }
}
