using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// Eases a panel to a target local position on real time; a clipped panel's clip moves the other way, so a scroll view
/// scrolls to the target (pager snapping, spring back). Disables itself on arrival and raises <see cref="onFinished"/>.
/// </summary>
public sealed class SpringPanel : Behaviour
{
    public Vector3 target;
    public float strength = 13f;
    public Action<SpringPanel>? onFinished;

    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        var pos = transform.localPosition;
        var next = Vector3.Lerp(pos, target, 1f - MathF.Exp(-strength * dt));
        bool done = (next - target).LengthSquared() < 0.25f;
        if (done) next = target;
        var drag = GetComponent<UIDraggablePanel>();
        if (drag != null) drag.MoveRelative(next - pos);
        else
        {
            transform.localPosition = next;
            var p = GetComponent<UIPanel>();
            if (p != null)
            {
                var c = p.clipRange;
                var d = next - pos;
                p.clipRange = new Vector4(c.X - d.X, c.Y - d.Y, c.Z, c.W);
            }
        }
        if (!done) return;
        enabled = false;
        onFinished?.Invoke(this);
    }

    public static SpringPanel Begin(GameObject go, Vector3 position, float strength)
    {
        var sp = go.GetComponent<SpringPanel>() ?? go.AddComponent<SpringPanel>();
        sp.target = position;
        sp.strength = strength;
        sp.enabled = true;
        return sp;
    }
}
