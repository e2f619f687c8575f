using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A telescopic hydraulic cylinder: its stages (the chain of first children, outermost first) slide out along
/// their local Y axis until the last one reaches the anchor. It does not aim the cylinder; a look-at part on the
/// cylinder's body does that.
/// </summary>
public class TzHydraulicComponent : TzVehicleComponent
{
    public Transform? target;
    /// <summary>How far beyond the anchor, along the cylinder, the stages aim.</summary>
    public float offset;
    /// <summary>The length of one stage.</summary>
    public float hydraulicLength = 1f;
    readonly List<Transform> hydraulicTransforms = new();

    public IReadOnlyList<Transform> stages => hydraulicTransforms;

    protected override void Awake()
    {
        hydraulicTransforms.Clear();
        for (var t = transform; t.childCount > 0; t = t.GetChild(0)) hydraulicTransforms.Add(t.GetChild(0));
    }

    public override void fixedUpdateComponent() => extend();

    public void extend()
    {
        if (target == null) return;
        var d = target.position - transform.position;
        float length = d.Length();
        var dir = length > 0.00001f ? d / length : Vector3.Zero;
        var aim = target.position + dir * offset;
        var p = transform.position;
        bool reached = false;
        foreach (var stage in hydraulicTransforms)
        {
            var local = stage.localPosition;
            // The stages beyond the one that reaches the anchor slide back in: left out, a cylinder that has just
            // shortened would show its rod beyond the anchor.
            if (reached)
            {
                stage.localPosition = new Vector3(local.X, 0f, local.Z);
                continue;
            }
            float u = Vector3.Distance(p + dir * hydraulicLength, aim);
            stage.localPosition = new Vector3(local.X, MathF.Min(hydraulicLength, u), local.Z);
            reached = u <= hydraulicLength;
            p = stage.position;
        }
    }

    public override void ResetComponent()
    {
        foreach (var stage in hydraulicTransforms)
        {
            stage.localRotation = Quaternion.Identity;
            stage.localPosition = Vector3.Zero;
        }
    }
}
