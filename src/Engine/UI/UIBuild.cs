/*
 * Creates UI objects under a parent and returns the new component, or the bare object from Child,
 * for further set-up. Child is the common base of the sprite, label and panel helpers, while
 * Collider works on an object that already exists. Sprites and labels carry their size in the
 * local scale, so anything parented to them is scaled too.
 */
using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>Short-hands for building UI objects by code (scene builders and templates).</summary>
public static class UIBuild
{
    public static GameObject Child(Transform parent, string name, float x = 0f, float y = 0f)
    {
        var go = new GameObject(name, parent);
        // The layer is copied once, here; a later change of the parent's layer is not followed.
        go.layer = parent.gameObject.layer;
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go;
    }

    public static UISprite Sprite(Transform parent, string name, string spriteName, float w, float h, int depth,
        UISpriteType type = UISpriteType.Simple, Color? color = null, UIPivot pivot = UIPivot.Center, string atlas = "Interface")
    {
        var go = Child(parent, name);
        // The scale is the size in parent units, and the position stays at the parent's origin
        // until the caller moves it.
        go.transform.localScale = new Vector3(w, h, 1f);
        var s = go.AddComponent<UISprite>();
        s.atlasName = atlas;
        s.spriteName = spriteName;
        s.type = type;
        s.depth = depth;
        s.pivot = pivot;
        s.color = color ?? Color.white;
        return s;
    }

    public static UILabel Label(Transform parent, string name, string text, float fontSize, int depth,
        Color? color = null, UIPivot pivot = UIPivot.Center, bool bold = false, float lineWidth = 0f)
    {
        var go = Child(parent, name);
        go.transform.localScale = new Vector3(fontSize, fontSize, 1f);
        var l = go.AddComponent<UILabel>();
        l.text = text;
        l.depth = depth;
        l.pivot = pivot;
        l.bold = bold;
        l.lineWidth = lineWidth;
        l.color = color ?? Color.white;
        return l;
    }

    /// <summary>
    /// Sizes are in the object's local units, so on a sprite scaled to 200 by 50 a 1 by 1 box
    /// covers 200 by 50.
    /// </summary>
    public static UIBoxCollider Collider(GameObject go, float w, float h, float cx = 0f, float cy = 0f)
    {
        // An existing collider is reused, so a second call resizes the box instead of stacking
        // another.
        var c = go.GetComponent<UIBoxCollider>() ?? go.AddComponent<UIBoxCollider>();
        c.center = new Vector3(cx, cy, 0f);
        c.size = new Vector3(w, h, 0f);
        return c;
    }

    public static UIPanel Panel(Transform parent, string name, int depth)
    {
        var go = Child(parent, name);
        var p = go.AddComponent<UIPanel>();
        p.depth = depth;
        return p;
    }

    /// <summary>A clipped panel showing the rectangle (centre x, y, width, height) of its local space.</summary>
    public static UIPanel ClippedPanel(Transform parent, string name, int depth, float cx, float cy, float w, float h)
    {
        var p = Panel(parent, name, depth);
        p.clipping = true;
        // For example, centre (0, -50) with size 200 by 100 shows x from -100 to 100 and y from
        // -100 to 0.
        p.clipRange = new Vector4(cx, cy, w, h);
        return p;
    }
}
