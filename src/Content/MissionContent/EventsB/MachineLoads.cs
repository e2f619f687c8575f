/*
 * Builds one template object per hired machine from boxes and cylinders, all coloured parts going
 * into one mesh under a single material. Make first picks the shape and its outer size by name,
 * then gives the object the same body, collider, rig and cargo settings whichever machine it is.
 * EventsBStages.Register calls it once for each name that has no resource yet and stores the
 * result under the cargo folder.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The hired machines that the low loader events carry: each a heavy load on the cargo layer whose cargo id is its
/// name, modelled in its maker's colours, small enough to stand on the low loader's bed.
/// </summary>
public static class MachineLoads
{
    /// <summary>
    /// Each string is at once the switch case, the template's name, the cargo id and the end of the
    /// resource path, so changing one changes the id that cargo conditions must match.
    /// </summary>
    public const string Roller = "MachineCompactRoller", Digger = "MachineMiniDigger", Generator = "MachineGenerator", Forklift = "MachineForklift";

    static readonly Color Yellow = new(0.95f, 0.72f, 0.10f), Red = new(0.80f, 0.18f, 0.14f), Green = new(0.20f, 0.50f, 0.28f), Blue = new(0.18f, 0.36f, 0.65f);

    public static GameObject Make(string name, Material material)
    {
        var m = new MeshBuilder();
        // Width, height and length of the collision box, set by hand in each case and not measured
        // from the mesh; change it along with the parts. Small parts may stick out, as the
        // generator's pipe does above 1.6.
        Vector3 size;
        switch (name)
        {
            case Roller:
                size = new Vector3(1.2f, 2.0f, 2.8f);
                // The quarter turn lays the drum's axis across the machine; centre height equals
                // radius, so it touches the ground at y = 0.
                m.AddCylinder(new Vector3(0f, 0.5f, 0.9f), 0.5f, 1.15f, 16, VehicleModel.Steel, Quat.Euler(0f, 0f, 90f));
                m.AddCylinder(new Vector3(0f, 0.5f, -0.9f), 0.5f, 1.15f, 16, VehicleModel.Steel, Quat.Euler(0f, 0f, 90f));
                m.AddBox(new Vector3(0f, 1.1f, 0f), new Vector3(1.1f, 0.6f, 1.2f), Yellow);
                m.AddBox(new Vector3(0f, 1.7f, -0.2f), new Vector3(1.0f, 0.08f, 1.0f), VehicleModel.Dark);
                foreach (float x in new[] { -0.45f, 0.45f }) m.AddBox(new Vector3(x, 1.55f, -0.2f), new Vector3(0.06f, 0.9f, 0.06f), VehicleModel.Dark);
                break;
            case Digger:
                size = new Vector3(1.5f, 2.4f, 3.4f);
                foreach (float x in new[] { -0.55f, 0.55f }) m.AddBox(new Vector3(x, 0.25f, 0f), new Vector3(0.35f, 0.5f, 2.0f), VehicleModel.Dark);
                m.AddBox(new Vector3(0f, 0.8f, -0.2f), new Vector3(1.4f, 0.6f, 1.5f), Red);
                m.AddBox(new Vector3(0.25f, 1.65f, -0.3f), new Vector3(0.8f, 1.1f, 0.9f), VehicleModel.Glass);
                m.AddBox(new Vector3(-0.35f, 1.0f, 0.9f), new Vector3(0.2f, 0.2f, 1.4f), Red, Quat.Euler(-30f, 0f, 0f));
                m.AddBox(new Vector3(-0.35f, 0.45f, 1.55f), new Vector3(0.5f, 0.4f, 0.35f), VehicleModel.Steel);
                break;
            case Generator:
                size = new Vector3(1.2f, 1.6f, 3.0f);
                m.AddBox(new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.2f, 3.0f), VehicleModel.Dark);
                m.AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(1.15f, 1.4f, 2.9f), Green);
                // Five dark strips at z = -1, -0.5, 0, 0.5 and 1; their outer face at x = 0.6
                // stands just proud of the body's side at 0.575.
                for (int i = 0; i < 5; i++) m.AddBox(new Vector3(0.59f, 1.0f, -1f + i * 0.5f), new Vector3(0.02f, 0.8f, 0.25f), VehicleModel.Dark);
                m.AddCylinder(new Vector3(0.3f, 1.75f, -1.1f), 0.08f, 0.3f, 8, VehicleModel.Steel);
                break;
            // Takes the forklift and also any unknown name, which gets this shape but keeps its
            // own name as cargo id.
            default:
                size = new Vector3(1.3f, 2.3f, 3.0f);
                m.AddBox(new Vector3(0f, 0.55f, -0.3f), new Vector3(1.2f, 0.8f, 2.0f), Blue);
                m.AddBox(new Vector3(0f, 1.7f, -0.4f), new Vector3(1.1f, 0.08f, 1.2f), VehicleModel.Dark);
                m.AddBox(new Vector3(0f, 1.2f, 0.85f), new Vector3(0.9f, 2.3f, 0.12f), VehicleModel.Steel);
                foreach (float x in new[] { -0.3f, 0.3f }) m.AddBox(new Vector3(x, 0.08f, 1.4f), new Vector3(0.12f, 0.06f, 1.0f), VehicleModel.Steel);
                break;
        }
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<Rigidbody>().mass = 2500f;
        MeshBuilder.CreateObject("Body", m.ToMesh(name), material, root.transform);
        var solid = root.AddComponent<BoxCollider>();
        // The origin lies at the machine's foot, so the box is raised by half its height: 2.0 high
        // gives a centre at 1.0 and a span from 0 to 2.
        solid.center = new Vector3(0f, size.Y * 0.5f, 0f);
        solid.size = size;
        CargoTemplates.Rig(root, size, false);
        var cargo = root.AddComponent<TzCargoObject>();
        cargo.cargoId = name;
        cargo.isHeavy = true;
        cargo.center = new Vector3(0f, size.Y * 0.5f, 0f);
        return root;
    }
}
