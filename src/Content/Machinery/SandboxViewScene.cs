/*
 * Builds the town, then turns its main camera on the sandbox and sets posed vehicles on the
 * digging ground. TownBuilder has to run first, because the camera and the ground are looked up by
 * name afterwards. The machines method places the fleet and finishes with halfpipe, which couples
 * a trailer to its truck and puts a heap behind it. Poses are written straight into the joints,
 * without any lever input.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The town seen from above its sandbox, for a look at the digging ground in its place (--scene SandboxView):
/// the fleet's excavator at work in the middle, a tipper waiting beside it and one tipping at the rim, and the
/// half-pipe pouring its sand into a hill behind it.
/// </summary>
public sealed class SandboxViewScene : ISceneDefinition
{
    public string sceneName => "SandboxView";
    public int buildIndex => 151;

    public void Build(Scene scene)
    {
        TownBuilder.Build(scene);
        var place = TownLayout.Places.First(p => p.id == SandboxGround.Id);
        var cam = GameObject.Find("Main Camera");
        if (cam == null) return;
        // Other behaviours on the camera object are switched off so that none of them can move the
        // view set below.
        foreach (var b in cam.GetComponents<Behaviour>()) if (b is not Camera and not AudioListener) b.enabled = false;
        cam.transform.position = new Vector3(place.centre.X - 18f, 14f, place.centre.Y - 22f);
        cam.transform.LookAt(new Vector3(place.centre.X + 2f, 1f, place.centre.Y));
        machines(place.centre);
    }

    static void machines(Vector2 centre)
    {
        var ground = EngineObject.FindObjectsOfType<TzDiggingTerrainParent>(true).FirstOrDefault(g => g.name == SandboxGround.Id);
        if (ground == null || ground.transform.childCount == 0) return;
        // The first tile's height stands for the whole ground; the extra 5 cm keeps the vehicles
        // just above it.
        float y = ground.transform.GetChild(0).position.Y + 0.05f;
        var material = new Material(Color.white, "SandboxViewVehicleColour");
        // Takes x and z as offsets from the sandbox centre and the heading in degrees; a kinematic
        // body stays where it is put instead of rolling or falling.
        TzVehicle place(VehicleBlueprint blueprint, float x, float z, float heading)
        {
            var v = EngineObject.Instantiate(FleetBuilder.Build(blueprint, material, Vector3.Zero, 0), new Vector3(centre.X + x, y, centre.Y + z), Quat.Euler(0, heading, 0));
            if (v.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
            return v;
        }
        var excavator = place(FleetMachines.Excavator(), -2f, 0f, 215f);
        MachineryDemoScene.pose(excavator, "Boom", 0.1f);
        MachineryDemoScene.pose(excavator, "Stick", 0.7f);
        MachineryDemoScene.pose(excavator, "Bucket", 0.3f);
        place(FleetTrucks.DepositTipper(), 4f, -3f, 180f);
        var tipping = place(FleetTrucks.DepositTipper(), 9f, 8f, 90f);
        // Bed and tailboard are separate joints, so each needs its own state. At 0.8 the
        // tailboard's curve is past 0.75 and already reads 1, fully open.
        MachineryDemoScene.pose(tipping, "BedHinge", 0.8f);
        MachineryDemoScene.pose(tipping, "TailboardHinge", 0.8f);
        var mini = place(FleetMachines.MiniExcavator(), -9f, -6f, 200f);
        MachineryDemoScene.pose(mini, "BladeHinge", 1f);
        halfpipe(centre, y, material);
    }

    /// <summary>The half-pipe truck with its trailer's body tipped, the sand streaming out onto the hill it has left so far.</summary>
    static void halfpipe(Vector2 centre, float y, Material material)
    {
        var at = new Vector3(centre.X + 15f, y, centre.Y - 17f);
        var heading = Quat.Euler(0, 190f, 0);
        var truck = EngineObject.Instantiate(FleetBuilder.Build(FleetTrucks.HalfpipeTruck(), material, Vector3.Zero, 0), at, heading);
        if (truck.GetComponent<Rigidbody>() is { } truckBody) truckBody.isKinematic = true;
        var hitch = truck.transform.TransformPoint(TrailerHitches.hitchPoint(truck.gameObject));
        // The trailer's origin goes KINGPIN_HEIGHT below the truck's hitch point, under the same
        // heading, so the two line up. Index 1 depends on the order of the template list: the
        // lookups below expect the trailer with the tipping body.
        var trailer = EngineObject.Instantiate(TrailerTemplates.All()[1], hitch - new Vector3(0f, TrailerTemplates.KINGPIN_HEIGHT, 0f), heading);
        if (trailer.GetComponent<Rigidbody>() is { } trailerBody) trailerBody.isKinematic = true;
        var hinge = trailer.transform.FindDeep("BedHinge");
        if (hinge != null && hinge.GetComponent<TzRotationLimitComponent>() is { } body)
        {
            // Both states are set together, as joint does, and setRotation then turns the body to
            // match.
            body.startRotationState = body.rotationState = 0.75f;
            body.setRotation();
        }
        var hill = trailer.GetComponentInChildren<TzHillComponent>(true);
        if (hill == null || hill.hillTemplate == null) return;
        // The hill component sits above the ground on the trailer, so only its x and z are kept
        // and the height comes from the tiles.
        var ground = hill.transform.position with { Y = y };
        var heap = EngineObject.Instantiate(hill.hillTemplate, ground, hill.transform.rotation);
        heap.SetActive(true);
        // At 0.45 the mound's 3.3 m radius becomes about 1.5 m and its 1.6 m height 0.72 m, a heap
        // still growing.
        heap.transform.localScale = Vector3.One * 0.45f;
        new GameObject("HalfpipeStream").AddComponent<MachineryDemoEffects>().sandTipper = hill;
    }
}
