/*
 * Wraps a toolkit button so that screens can change its parts through one object without checking
 * which parts exist. The click side rests on init, which resolves the button once and remembers
 * its game object as the listener; getListenerGO, addClickHandler and enableButton run it
 * themselves, so callers need no set-up call first. The setters for text, sprites and colours work
 * directly on the assigned fields and do nothing where a field is null.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The composite button of every screen: a toolkit button with an optional background, icon, label, highlight and
/// badge. Parts that are absent are skipped; callers connect their click handlers to <see cref="getListenerGO"/>.
/// </summary>
public class TzUIButton : Behaviour
{
    public UIButton? button;
    public UISprite? spriteBackground;
    public UISprite? spriteIcon;
    public TzUILabel? label;
    public TzUIHighlight? highlight;
    public GameObject? indicatorGroup;
    public UISprite? indicatorIcon;
    public TzUILabel? indicatorLabel;
    public GameObject? listenerObject;
    public bool initialized;

    /// <summary>
    /// Runs its body once. An assigned button wins over the component lookup, and since initialized
    /// is set even when neither yields a button, a button has to be in place before the first call;
    /// otherwise listenerObject stays as it was.
    /// </summary>
    public void init()
    {
        if (initialized) return;
        if (button == null) button = GetComponent<UIButton>();
        if (button != null) listenerObject = button.gameObject;
        initialized = true;
    }

    public GameObject? getListenerGO()
    {
        init();
        return listenerObject;
    }

    /// <summary>Connects a click handler to the button's listener.</summary>
    public void addClickHandler(Action<GameObject> handler)
    {
        var go = getListenerGO();
        if (go != null) UIEventListener.Get(go).onClick += handler;
    }

    /// <summary>
    /// Switches clicks through the collider, not through the button component. The colour follows
    /// at once only with immediateSwitch; without it this method leaves the colour alone.
    /// </summary>
    public void enableButton(bool enable, bool immediateSwitch)
    {
        init();
        if (button == null) return;
        var box = button.GetComponent<UIBoxCollider>();
        if (box != null) box.enabled = enable;
        if (immediateSwitch) button.UpdateColor(enable, true);
    }

    public void enableLabel(bool enable)
    {
        if (label != null) label.gameObject.SetActive(enable);
    }

    public void enableIndicator(bool enable)
    {
        if (indicatorGroup != null) indicatorGroup.SetActive(enable);
    }

    /// <summary>
    /// Each call restarts the pulse, because setEnabled zeroes the phase even if the highlight was
    /// already on.
    /// </summary>
    public void enableHighlight(bool enable)
    {
        if (highlight != null) highlight.setEnabled(enable);
    }

    public void setLabelText(string text, bool preTranslated)
    {
        if (label != null) label.setText(preTranslated ? text : TzTextManager.GetText(text));
    }

    public void setIndicatorLabelText(string text, bool preTranslated)
    {
        if (indicatorLabel != null) indicatorLabel.setText(preTranslated ? text : TzTextManager.GetText(text));
    }

    public void setBackgroundSprite(string spriteName, float scaleFactor) => setSprite(spriteBackground, spriteName, scaleFactor);

    public void setIconSprite(string spriteName, float scaleFactor) => setSprite(spriteIcon, spriteName, scaleFactor);

    public void setIndicatorIcon(string sprite, float scaleFactor) => setSprite(indicatorIcon, sprite, scaleFactor);

    /// <summary>
    /// The scale is read after MakePixelPerfect, so the factor applies to the scale that call
    /// leaves for the new sprite. For example, (40, 20, 1) with factor 0.5 becomes (20, 10, 0.5); Z
    /// is scaled too.
    /// </summary>
    static void setSprite(UISprite? sprite, string spriteName, float scaleFactor)
    {
        if (sprite == null) return;
        sprite.spriteName = spriteName;
        sprite.MakePixelPerfect();
        var s = sprite.transform.localScale;
        sprite.transform.localScale = new Vector3(s.X * scaleFactor, s.Y * scaleFactor, s.Z * scaleFactor);
    }

    public void setBackgroundColor(Color color)
    {
        if (spriteBackground != null) spriteBackground.color = color;
    }

    public void setIconColor(Color color)
    {
        if (spriteIcon != null) spriteIcon.color = color;
    }

    public void setLabelColor(Color color)
    {
        if (label != null) label.setColor(color);
    }

    public void setIndicatorIconColor(Color color)
    {
        if (indicatorIcon != null) indicatorIcon.color = color;
    }
}
