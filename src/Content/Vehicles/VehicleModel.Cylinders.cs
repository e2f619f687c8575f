using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public sealed partial class VehicleModel
{
    static readonly Color Chrome = new(0.82f, 0.84f, 0.86f);

    /// <summary>
    /// A hydraulic cylinder between two parts: the barrel sits at <paramref name="baseLocal"/> on
    /// <paramref name="baseParent"/> and turns (about its local X) to aim at the anchor on the part it moves; the
    /// rod slides out of it to reach the anchor. Both points must lie in one plane across the X axis.
    /// </summary>
    public Transform cylinder(string name, Transform baseParent, Vector3 baseLocal, Transform anchorParent, Vector3 anchorLocal, float length, float radius, int stageCount = 1)
    {
        var anchor = new GameObject(name + "Anchor", anchorParent);
        anchor.transform.localPosition = anchorLocal;
        // The barrel runs along the body's forward axis, which the look-at part points at the anchor.
        var barrel = part(name, baseLocal, b =>
        {
            b.AddCylinder(Vector3.Zero, radius, length, 10, Dark, Quat.Euler(90f, 0f, 0f));
            b.AddBox(Vector3.Zero, new Vector3(radius * 2.6f, radius * 1.6f, radius * 1.6f), Dark);
        }, baseParent);
        var aim = barrel.gameObject.AddComponent<TzLookAtComponent>();
        aim.target = anchor.transform;
        aim.alwaysUpdate = true;
        // After the joints in every pass, so the ram follows the arm in the same frame.
        aim.componentPriority = 50;
        // The stages slide along their local Y, so they hang under a frame whose Y is the barrel's forward axis.
        var stages = new GameObject(name + "Stages", barrel);
        stages.transform.localRotation = Quat.Euler(90f, 0f, 0f);
        // Each stage is a thinner tube inside the last, so a long stroke folds into a short barrel.
        var holder = stages.transform;
        for (int i = 0; i < stageCount; i++)
        {
            float r = radius * (0.72f - 0.17f * i), end = length;
            bool last = i == stageCount - 1;
            holder = part(name + "Rod" + (i + 1), Vector3.Zero, b =>
            {
                b.AddCylinder(Vector3.Zero, r, end, 8, last ? Chrome : Dark);
                if (last) b.AddBox(new Vector3(0f, end, 0f), new Vector3(radius * 2.2f, radius * 1.4f, radius * 1.4f), Dark);
            }, holder);
        }
        var slide = stages.AddComponent<TzHydraulicComponent>();
        slide.target = anchor.transform;
        slide.hydraulicLength = length;
        slide.alwaysUpdate = true;
        slide.componentPriority = 51;
        if (root.GetComponent<ParkedRams>() == null) root.gameObject.AddComponent<ParkedRams>();
        return barrel;
    }
}
