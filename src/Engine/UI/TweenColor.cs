/*
 * Blends a widget's colour from the one it has when Begin is called to a given one, alpha
 * included.
 */
namespace Brumhall.Engine.UI;

/// <summary>Tweens the colour (with alpha) of the object's widget.</summary>
public sealed class TweenColor : UITweener
{
    public Color from = Color.white, to = Color.white;

    public Color value
    {
        // The widget is looked up on each access; without one, reads give white and writes do
        // nothing.
        get { var w = GetComponent<UIWidget>(); return w != null ? w.color : Color.white; }
        set { var w = GetComponent<UIWidget>(); if (w != null) w.color = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => value = Color.Lerp(from, to, f);

    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var t = Begin<TweenColor>(go, duration);
        t.from = t.value;
        t.to = color;
        if (duration <= 0f) { t.Sample(1f, true); t.enabled = false; }
        return t;
    }
}
