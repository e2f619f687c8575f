using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The slots a crane sets building elements into: each slot knows which element fits and carries the element's
/// ghost, a pale outline seen only while a hook holds a matching element. A slot's pose is the pose the element
/// takes: its bottom centre, turned about the vertical.
/// </summary>
public static class BigContractElements
{
    static Material? ghost;

    static Material Ghost() => ghost ??= new Material(new Color(0.35f, 0.85f, 1f, 0.38f), "ElementGhost") { transparent = true, doubleSided = true };

    /// <summary>One slot below <paramref name="parent"/> for the load <paramref name="cargo"/>.</summary>
    public static void Slot(Transform parent, string cargo, Vector3 at, float yaw = 0f)
    {
        var load = Array.Find(CargoTemplates.All, l => l.name == cargo)!;
        var go = new GameObject("Slot-" + cargo, parent);
        go.transform.localPosition = at;
        go.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        var slot = go.AddComponent<TzElementTargetObject>();
        slot.elementCargoId = cargo;
        // The element itself is lowered into the slot, so the slot never counts what stands in it.
        slot.checkArea = false;
        var outline = MeshBuilder.CreateObject("Ghost", MeshBuilder.Box(load.size + new Vector3(0.04f, 0.04f, 0.04f), Color.white, "ElementGhost-" + cargo), Ghost(), go.transform);
        outline.transform.localPosition = new Vector3(0f, load.size.Y * 0.5f, 0f);
        outline.GetComponent<MeshRenderer>()!.enabled = false;
    }

    /// <summary>Slots in a row, each for the same element.</summary>
    public static void Slots(Transform parent, string cargo, IEnumerable<Vector3> at, float yaw = 0f)
    {
        foreach (var p in at) Slot(parent, cargo, p, yaw);
    }

    /// <summary>Paint marks on the ground where elements are to stand, so the slots are seen before the crane comes.</summary>
    public static void Marks(StageKit kit, string cargo, IEnumerable<Vector3> at)
    {
        var load = Array.Find(CargoTemplates.All, l => l.name == cargo)!;
        foreach (var p in at)
            kit.props.AddBox(p + new Vector3(0f, 0.02f, 0f), new Vector3(load.size.X, 0.03f, MathF.Max(0.1f, MathF.Min(load.size.Z, 0.3f))), StageKit.Orange);
    }
}
