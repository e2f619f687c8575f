namespace Brumhall.Engine.UI;

/// <summary>A check box: a click toggles <see cref="isChecked"/>, which shows or hides the check mark and notifies.</summary>
public sealed class UICheckbox : Behaviour, IUIClickHandler
{
    /// <summary>Shown while checked.</summary>
    public UIWidget? checkSprite;
    public bool startsChecked;
    [NonSerialized] bool value;
    [NonSerialized] bool initialised;

    /// <summary>Raised with the new state whenever it changes (by a click or by code).</summary>
    public Action<bool>? onStateChange;

    public bool isChecked
    {
        get => initialised ? value : startsChecked;
        set => Set(value, true);
    }

    protected internal override void Start()
    {
        if (!initialised) { initialised = true; value = startsChecked; }
        ShowMark();
    }

    public void OnClick() => Set(!isChecked, true);

    void Set(bool state, bool notify)
    {
        if (!initialised) { initialised = true; value = startsChecked; }
        if (value == state) { ShowMark(); return; }
        value = state;
        ShowMark();
        if (notify) onStateChange?.Invoke(state);
    }

    void ShowMark()
    {
        if (checkSprite != null) checkSprite.alpha = value ? 1f : 0f;
    }
}
