/*
 * Describes the working machines as blueprints: catalogue texts, price, driving figures and a
 * model callback that builds the visible machine from boxes and cylinders. A factory call returns
 * a fresh blueprint, while the geometry waits until the callback is handed a VehicleModel. Inside
 * a callback x points right, y up and z forward, and a parent part has to exist before its
 * children, which take their positions relative to it. Both excavators come from one scaled
 * builder. All() runs these factories and those of FleetTrucks immediately, and a new machine
 * joins the catalogue only when it is added to that list.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The working machines of the fleet: loaders, forklift, roller, excavators, pump and cranes.</summary>
public static class FleetMachines
{
    /// <summary>
    /// Close to the yellow in FleetTrucks but not equal to it (0.78 and 0.10 here, 0.80 and 0.12
    /// there), so the two are adjusted separately.
    /// </summary>
    static readonly Color Yellow = new(0.96f, 0.78f, 0.10f);
    static readonly Color Orange = new(0.93f, 0.50f, 0.08f);
    /// <summary>
    /// Paints the concrete pump and the hook block of the truck crane. FleetTrucks holds its own
    /// copy with the same numbers, which a change here does not reach.
    /// </summary>
    static readonly Color Red = new(0.78f, 0.16f, 0.12f);
    /// <summary>
    /// Dark and Steel are read from VehicleModel once, when this class is initialised, and keep
    /// that value afterwards.
    /// </summary>
    static readonly Color Dark = VehicleModel.Dark;
    static readonly Color Steel = VehicleModel.Steel;

    /// <summary>
    /// The machine steers by a hinge, so the model keeps the front and rear frames as separate
    /// parts. The paint value and the Yellow given to the boxes are independent, and a new colour
    /// has to be entered in both places.
    /// </summary>
    public static VehicleBlueprint FrontLoader() => new()
    {
        id = "frontLoader_IOS",
        nameEn = "Wheel loader", nameDe = "Radlader",
        techEn = "Articulated wheel loader, 2.5 m³ bucket", techDe = "Knicklenker-Radlader, 2,5-m³-Schaufel",
        infoEn = "Scoops sand and gravel and loads the trucks in a few moves.",
        infoDe = "Schaufelt Sand und Kies und belädt die Lastwagen mit wenigen Handgriffen.",
        type = TzVehicleType.Truck, steering = TzSteeringModel.HingeSteering,
        price = 72000, delivery = 1200, mass = 12000f, bodyCentre = new(0f, 1.5f, 0f), bodySize = new(2.4f, 1.9f, 6.0f),
        halfTrack = 1.0f, frontZ = 1.6f, rearZ = -1.6f, wheelRadius = 0.75f, wheelWidth = 0.55f, maxSpeedForward = 38f, maxSpeedBackward = 15f,
        steerMax = 35f, paint = Yellow,
        model = m =>
        {
            // Box positions count from the origin of their part: a depth of 2.8 centred on z -1.4
            // covers -2.8 to 0 on the machine. The front frame covers 0.5 to 2.3, which leaves
            // half a metre between the two.
            m.part("RearFrame", new Vector3(0f, 0f, -1.4f), b =>
            {
                b.AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(2.0f, 1.0f, 2.8f), Yellow);
                b.AddBox(new Vector3(0f, 1.9f, -1.0f), new Vector3(1.9f, 0.5f, 0.9f), Dark);
            });
            // The height given to a cab is its floor. 1.7 is the top of the rear frame, 1.2 plus
            // half of 1.0, so raising the frame means raising the cab with it.
            m.cab(new Vector3(0f, 1.7f, -0.3f), new Vector3(1.5f, 1.6f, 1.5f), Yellow);
            m.part("FrontFrame", new Vector3(0f, 0f, 1.4f), b => b.AddBox(new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 0.7f, 1.8f), Yellow));
            // The part's origin is the rear end of the arms, about which they can swing. The
            // positive angle of 10 degrees lowers their forward ends: half of 2.4 times sin 10 is
            // about 0.2 below the origin.
            var arm = m.part("Boom", new Vector3(0f, 1.6f, 1.4f), b =>
            {
                b.AddBox(new Vector3(0.6f, 0f, 1.0f), new Vector3(0.2f, 0.3f, 2.4f), Yellow, Quat.Euler(10f, 0f, 0f));
                b.AddBox(new Vector3(-0.6f, 0f, 1.0f), new Vector3(0.2f, 0.3f, 2.4f), Yellow, Quat.Euler(10f, 0f, 0f));
            });
            // As a child of the boom the bucket follows it. Its place on the machine is the sum of
            // both offsets: height 1.6 - 0.8 = 0.8 and z 1.4 + 2.3 = 3.7.
            m.part("Bucket", new Vector3(0f, -0.8f, 2.3f), b =>
            {
                b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(2.5f, 0.1f, 1.0f), Steel);
                b.AddBox(new Vector3(0f, 0.45f, -0.45f), new Vector3(2.5f, 0.9f, 0.1f), Steel);
                // The side plates end flush with the floor, since 1.22 plus half of 0.06 is 1.25,
                // half the floor's width. Front and top stay open.
                b.AddBox(new Vector3(1.22f, 0.35f, 0f), new Vector3(0.06f, 0.7f, 1.0f), Steel);
                b.AddBox(new Vector3(-1.22f, 0.35f, 0f), new Vector3(0.06f, 0.7f, 1.0f), Steel);
            }, arm);
        },
    };

    /// <summary>
    /// The centre of mass at 0.45 lies at half the height of the body centre, 0.9, which helps a
    /// narrow machine with such a tight lock to stay upright in a turn.
    /// </summary>
    public static VehicleBlueprint Forklift() => new()
    {
        id = "forklift_IOS",
        nameEn = "Forklift", nameDe = "Gabelstapler",
        techEn = "Diesel forklift, 3 t lift", techDe = "Diesel-Gabelstapler, 3 t Hubkraft",
        infoEn = "Lifts pallets on and off the trucks; steers with its rear wheels and turns very tight.",
        infoDe = "Hebt Paletten auf und von den Lastwagen; lenkt mit den Hinterrädern und wendet auf engstem Raum.",
        type = TzVehicleType.Forklift, steering = TzSteeringModel.Direct,
        price = 28000, delivery = 500, mass = 4200f, bodyCentre = new(0f, 0.9f, -0.2f), bodySize = new(1.3f, 1.1f, 2.6f),
        halfTrack = 0.6f, frontZ = 0.7f, rearZ = -0.9f, wheelRadius = 0.33f, wheelWidth = 0.25f, maxSpeedForward = 20f, maxSpeedBackward = 15f,
        steerMax = 45f, cockpit = new(0f, 2.0f, -0.4f), orbitMin = 5f, orbitMax = 10f, paint = Orange, centreOfMassY = 0.45f,
        // Drives on the front wheels under the load, steers with the rear ones; a lock of 55 degrees on the far
        // wheel turns it tight without the wheel dragging sideways.
        motorBalance = 0f, steerMax2 = 55f,
        model = m =>
        {
            m.part("Body", Vector3.Zero, b =>
            {
                b.AddBox(new Vector3(0f, 0.75f, -0.3f), new Vector3(1.2f, 0.8f, 2.0f), Orange);
                b.AddBox(new Vector3(0f, 0.9f, -1.3f), new Vector3(1.2f, 0.9f, 0.5f), Dark);
                // Four roof posts, one for each pairing of x and z. They reach from 1.1 to 2.5, so
                // they start just inside the body, whose top is at 1.15, and end at the middle of
                // the roof plate.
                foreach (float x in new[] { -0.55f, 0.55f })
                foreach (float z in new[] { 0.4f, -0.9f })
                    b.AddBox(new Vector3(x, 1.8f, z), new Vector3(0.06f, 1.4f, 0.06f), Dark);
                b.AddBox(new Vector3(0f, 2.5f, -0.25f), new Vector3(1.2f, 0.06f, 1.4f), Dark);
                // The steering column. Its tilt of -40 degrees leans the top back towards the
                // driver, to about y 1.43 and z 0.19, where the steering wheel sits with the same
                // tilt. Move or tilt the two together.
                b.AddBox(new Vector3(0f, 1.3f, 0.3f), new Vector3(0.08f, 0.35f, 0.08f), Dark, Quat.Euler(-40f, 0f, 0f));
            });
            m.steeringWheel(new Vector3(0f, 1.45f, 0.2f), 0.16f, -40f);
            // The driver sits at 1.15, the top of the orange body (0.75 plus half of 0.8).
            m.driver(new Vector3(0f, 1.15f, -0.35f));
            // The uprights start at the part's origin and rise 2.8, from 0.2 to 3.0 above the
            // ground. The forks need this part as their parent, so it is kept in a variable.
            var mast = m.part("Mast", new Vector3(0f, 0.2f, 1.0f), b =>
            {
                b.AddBox(new Vector3(0.4f, 1.4f, 0f), new Vector3(0.1f, 2.8f, 0.12f), Dark);
                b.AddBox(new Vector3(-0.4f, 1.4f, 0f), new Vector3(0.1f, 2.8f, 0.12f), Dark);
            });
            // The origin is at the foot of the carriage, where the tines begin, and they reach 1.2
            // forward from there. Lifting the forks is therefore a change of this part's local
            // height, while a tilt of the mast carries them along.
            m.part("Forks", new Vector3(0f, 0.1f, 0.1f), b =>
            {
                b.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(1.0f, 0.6f, 0.05f), Dark);
                b.AddBox(new Vector3(0.3f, 0f, 0.6f), new Vector3(0.1f, 0.05f, 1.2f), Steel);
                b.AddBox(new Vector3(-0.3f, 0f, 0.6f), new Vector3(0.1f, 0.05f, 1.2f), Steel);
            }, mast);
        },
    };

    /// <summary>
    /// The drum takes the place of front wheels in the model, so its numbers repeat the driving
    /// figures: radius 0.8 is wheelRadius and z 1.8 is frontZ. If one changes without the other,
    /// the drum no longer matches the axle it stands for.
    /// </summary>
    public static VehicleBlueprint Plattmaker() => new()
    {
        id = "plattmaker_IOS",
        nameEn = "Road roller", nameDe = "Straßenwalze",
        techEn = "Single-drum roller, 11 t", techDe = "Walzenzug, 11 t",
        infoEn = "Compacts the ground of every building plot until it is firm enough to build on.",
        infoDe = "Verdichtet den Boden jedes Bauplatzes, bis er fest genug zum Bauen ist.",
        type = TzVehicleType.Roller, steering = TzSteeringModel.Direct,
        price = 54000, delivery = 900, mass = 11000f, bodyCentre = new(0f, 1.3f, -0.6f), bodySize = new(2.2f, 1.5f, 5.4f),
        halfTrack = 0.95f, frontZ = 1.8f, rearZ = -1.6f, wheelRadius = 0.8f, wheelWidth = 0.6f, maxSpeedForward = 12f, maxSpeedBackward = 10f,
        steerMax = 30f, paint = Yellow,
        model = m =>
        {
            // The body stays clear of the front frame: it ends at z -0.1, and the frame's dark
            // beam starts at 0.1.
            m.part("Body", Vector3.Zero, b => b.AddBox(new Vector3(0f, 1.3f, -1.4f), new Vector3(2.0f, 1.1f, 2.6f), Yellow));
            m.cab(new Vector3(0f, 1.85f, -1.2f), new Vector3(1.5f, 1.5f, 1.4f), Yellow);
            // The front frame that carries the drum; it turns against the body about the articulation joint.
            m.part(RollerArticulation.FrontFrameModel, Vector3.Zero, b =>
            {
                b.AddBox(new Vector3(0f, 1.0f, 0.7f), new Vector3(0.9f, 0.5f, 1.2f), Dark);
                b.AddBox(new Vector3(0f, 1.7f, 1.8f), new Vector3(2.3f, 0.15f, 1.8f), Yellow);
                // The inner faces of the side plates are at 1.08. The welded bars reach 1.06, so
                // the drum turns between the plates with 2 cm to spare on either side.
                foreach (float x in new[] { -1.12f, 1.12f }) b.AddBox(new Vector3(x, 1.25f, 1.8f), new Vector3(0.08f, 0.8f, 1.0f), Yellow);
            });
            // The part name comes from RollerArticulation, so both use the same string. The drum
            // is not a child of the front frame; its origin lies on its own axle, which lets it
            // roll about x without wandering.
            m.part(RollerArticulation.DrumModel, new Vector3(0f, 0.8f, 1.8f), b =>
            {
                // A cylinder grows from its base point along its own y axis. Turned by -90 degrees
                // about z it runs along x, so a start at -1.05 and a length of 2.1 centre it
                // between the side plates.
                b.AddCylinder(new Vector3(-1.05f, 0f, 0f), 0.8f, 2.1f, 20, Steel, Quat.Euler(0f, 0f, -90f));
                // Welded bars across the shell show the drum rolling.
                for (int i = 0; i < 4; i++)
                {
                    // The same turn moves the bar round the axle and tilts it flat against the
                    // shell. For i = 1 the point (0, 0.8, 0) becomes (0, 0, 0.8), the front of the
                    // drum; the four bars end up a quarter turn apart.
                    var turn = Quat.Euler(i * 90f, 0f, 0f);
                    b.AddBox(Vector3.Transform(new Vector3(0f, 0.8f, 0f), turn), new Vector3(2.12f, 0.03f, 0.1f), Dark, turn);
                }
            });
        },
    };

    /// <summary>
    /// The last three arguments are half the track gauge, half the track length and the scale. At
    /// scale 1 the measurements in tracked() apply as written, in metres.
    /// </summary>
    public static VehicleBlueprint Excavator() => tracked("excavator_IOS", "Excavator", "Bagger", "Crawler excavator, 22 t", "Kettenbagger, 22 t",
        "Digs foundations and trenches and loads the spoil onto the trucks.", "Hebt Baugruben und Gräben aus und lädt den Aushub auf die Lastwagen.",
        95000, 2000, 22000f, 1.25f, 2.0f, 1.0f);

    public static VehicleBlueprint MiniExcavator()
    {
        // The gauge and length are given separately and are not the excavator's times 0.55: 1.25
        // would become 0.69 and 2.0 would become 1.1, against 0.7 and 1.05 here.
        var blueprint = tracked("miniExcavator_IOS", "Mini excavator", "Minibagger", "Compact excavator, 3 t", "Kompaktbagger, 3 t",
        "Small enough for gardens and tight sites, strong enough for every trench.", "Klein genug für Gärten und enge Baustellen, stark genug für jeden Graben.",
        38000, 700, 3500f, 0.7f, 1.05f, 0.55f);
        // Set afterwards because tracked() has no parameter for it, which leaves the large
        // excavator at the default.
        blueprint.unlockedFromStart = true;
        return blueprint;
    }

    /// <summary>
    /// Builds a crawler excavator of any size. Lengths multiplied by scale shrink with the machine,
    /// while speeds and steering lock are the same for all sizes. The camera distances keep a fixed
    /// 2 m on top of the scaled part, so the excavator gets 10 to 18 and the mini 6.4 to 10.8. The
    /// model callback captures the parameters, so it can run long after this method has returned.
    /// </summary>
    static VehicleBlueprint tracked(string id, string en, string de, string techEn, string techDe, string infoEn, string infoDe,
        int price, int delivery, float mass, float halfTrack, float halfLength, float scale) => new()
    {
        id = id, nameEn = en, nameDe = de, techEn = techEn, techDe = techDe, infoEn = infoEn, infoDe = infoDe,
        type = TzVehicleType.TrackDrive, tracks = true, price = price, delivery = delivery, mass = mass,
        bodyCentre = new(0f, 1.6f * scale, 0f), bodySize = new(halfTrack * 2f + 0.4f * scale, 1.6f * scale, halfLength * 2f + 0.6f),
        halfTrack = halfTrack, frontZ = halfLength, rearZ = -halfLength, wheelRadius = 0.45f * scale, wheelWidth = 0.6f * scale,
        maxSpeedForward = 6f, maxSpeedBackward = 5f, steerMax = 45f, wheelTorque = 3500f * scale,
        orbitMin = 8f * scale + 2f, orbitMax = 16f * scale + 2f, paint = Yellow,
        model = m =>
        {
            m.part("Tracks", Vector3.Zero, b =>
            {
                // The two tracks lie at plus and minus halfTrack, the same gauge the driving
                // figures use. Their height of 0.9 times scale is twice the wheel radius.
                m.track(b, -halfTrack, halfLength * 2f + 0.6f * scale, 0.9f * scale);
                m.track(b, halfTrack, halfLength * 2f + 0.6f * scale, 0.9f * scale);
                b.AddBox(new Vector3(0f, 0.6f * scale, 0f), new Vector3(halfTrack * 1.6f, 0.4f * scale, halfLength * 1.6f), Dark);
            });
            // The engine housing behind the cab and the housing beside the boom foot leave the front left corner of
            // the deck to the cab, so the driver looks out over the tracks rather than at the bonnet.
            var upper = m.part("UpperStructure", new Vector3(0f, 1.0f * scale, 0f), b =>
            {
                // The slewing ring. It fills the 0.2 between the part's origin and the underside
                // of the housings, which begin at 0.7 - 0.5 = 0.2, all times scale.
                b.AddCylinder(Vector3.Zero, 0.9f * scale, 0.2f * scale, 14, Dark);
                b.AddBox(new Vector3(0f, 0.7f * scale, -1.2f * scale), new Vector3(2.5f * scale, 1.0f * scale, 1.8f * scale), Yellow);
                // The left face of this housing is at x -0.1 and the engine housing's front face
                // at z -0.3, both times scale. The cab position below is worked out from these two
                // faces.
                b.AddBox(new Vector3(0.575f * scale, 0.7f * scale, 0.4f * scale), new Vector3(1.35f * scale, 1.0f * scale, 1.4f * scale), Yellow);
                b.AddBox(new Vector3(0f, 0.8f * scale, -2.0f * scale), new Vector3(2.5f * scale, 1.2f * scale, 0.8f * scale), Dark);
            });
            // A person fits in the cab: the mini's is not shrunk with the rest of the machine.
            float cab = MathF.Max(scale, 0.8f);
            // Half the cab's width and depth are added to the housing faces, so the cab touches
            // both at any size. For the mini, scale is 0.55 and cab 0.8: x is -0.055 - 0.4 =
            // -0.455 and z is -0.165 + 0.52 = 0.355. The position counts from the machine's
            // origin, so the cab must keep its place when it is put under the upper structure.
            m.cab(new Vector3(-0.1f * scale - 0.5f * cab, 1.2f * scale, -0.3f * scale + 0.65f * cab), new Vector3(1.0f * cab, 1.6f * cab, 1.3f * cab), Yellow)
                .SetParent(upper, true);
            // The origin is the boom's foot. A negative x angle lifts the forward end: the 3.6
            // long box, centred at (1.1, 1.4) in y and z, runs from about (0.07, -0.07) to (2.13,
            // 2.87).
            var boom = m.part("Boom", new Vector3(0.5f * scale, 1.3f * scale, 1.0f * scale), b =>
                b.AddBox(new Vector3(0f, 1.1f * scale, 1.4f * scale), new Vector3(0.45f * scale, 0.55f * scale, 3.6f * scale), Yellow, Quat.Euler(-35f, 0f, 0f)), upper);
            // Hangs on the tip of the boom, which is where the offset of 2.1 and 2.9 comes from.
            // Changing the boom's length or angle means working this offset out again.
            var stick = m.part("Stick", new Vector3(0f, 2.1f * scale, 2.9f * scale), b =>
                b.AddBox(new Vector3(0f, -0.9f * scale, 0.5f * scale), new Vector3(0.35f * scale, 0.4f * scale, 2.2f * scale), Yellow, Quat.Euler(60f, 0f, 0f)), boom);
            // Sits at the lower end of the stick by the same reckoning: a half length of 1.1 at 60
            // degrees ends near y -1.85 and z 1.05.
            var bucket = m.part("Bucket", new Vector3(0f, -1.8f * scale, 1.1f * scale), b =>
            {
                b.AddBox(Vector3.Zero, new Vector3(1.0f * scale, 0.1f * scale, 0.8f * scale), Steel);
                b.AddBox(new Vector3(0f, 0.35f * scale, -0.35f * scale), new Vector3(1.0f * scale, 0.7f * scale, 0.1f * scale), Steel);
            }, stick);
            // The three rams: the boom's from the deck to its underside, the stick's along the boom's back to the
            // stick's lever above its pivot, the bucket's down the stick to the bucket's back.
            m.cylinder("BoomCylinder", upper, new Vector3(0.5f, 0.45f, 1.25f) * scale, boom, new Vector3(0f, 0.44f, 1.15f) * scale, 0.8f * scale, 0.11f * scale, 2);
            // Either end of a ram is given in the coordinates of the part it is fixed to, so both
            // parts have to exist first, and the anchors stay on them when the joints move.
            m.cylinder("StickCylinder", boom, new Vector3(0f, 1.25f, 1.06f) * scale, stick, new Vector3(0f, 0.45f, -0.25f) * scale, 1.3f * scale, 0.1f * scale);
            m.cylinder("BucketCylinder", stick, new Vector3(0f, -0.3f, 0.45f) * scale, bucket, new Vector3(0f, 0.6f, -0.2f) * scale, 0.65f * scale, 0.08f * scale, 2);
        },
    };

    /// <summary>
    /// Carries no type or steering entry, so the blueprint's defaults apply. The extra model axle
    /// at -1.5 stands 1.3 ahead of the rear axle at -2.8 and makes a tandem.
    /// </summary>
    public static VehicleBlueprint ConcretePump() => new()
    {
        id = "concretePump_IOS",
        nameEn = "Concrete pump", nameDe = "Betonpumpe",
        techEn = "Truck-mounted pump, 36 m boom", techDe = "Autobetonpumpe, 36-m-Mast",
        infoEn = "Places concrete exactly where the plan wants it, far beyond the reach of a chute.",
        infoDe = "Bringt den Beton genau dorthin, wo der Plan ihn will, weit über die Rutsche hinaus.",
        price = 120000, delivery = 2000, mass = 15000f, bodyCentre = new(0f, 1.6f, 0f), bodySize = new(2.5f, 2.0f, 8.6f),
        halfTrack = 1.05f, frontZ = 3.1f, rearZ = -2.8f, modelAxles = [-1.5f], wheelRadius = 0.55f, maxSpeedForward = 70f,
        orbitMin = 9f, orbitMax = 18f, paint = Red, centreOfMassY = 0.9f,
        model = m =>
        {
            // Frame height and cab follow the same sums as truckBase in FleetTrucks (0.55 + 0.25,
            // 0.55 + 0.45, 2 × 1.05 + 0.1) but are written out, so a change to that helper does
            // not reach the pump.
            m.chassis(8.6f, 0.35f, 0.8f);
            m.cab(new Vector3(0f, 1.0f, 3.35f), new Vector3(2.2f, 1.9f, 1.9f), Red);
            m.part("Fenders", Vector3.Zero, b => m.fenders(b, Red));
            m.part("Hopper", new Vector3(0f, 1.4f, -3.8f), b => b.AddBox(Vector3.Zero, new Vector3(1.6f, 0.8f, 0.9f), Steel));
            // The boom folds over the cab: the first segment points forward from the turret, the second lies
            // folded back on top of it.
            var turret = m.part("Turret", new Vector3(0f, 1.4f, -2.2f), b => b.AddCylinder(Vector3.Zero, 0.6f, 0.8f, 12, Dark));
            // Starts at the top of the turret, 0.8 above its base, and runs 7.5 forward from the
            // turning axis.
            var boom = m.part("Boom01", new Vector3(0f, 0.8f, 0f), b => b.AddBox(new Vector3(0f, 0f, 3.75f), new Vector3(0.4f, 0.4f, 7.5f), Red), turret);
            // The joint is at 7.3, just inside the first segment's tip, and the box runs back from
            // there. The offset of 0.45 leaves 0.075 between the segments, whose half heights are
            // 0.2 and 0.175.
            var reach = m.part("Boom02", new Vector3(0f, 0.45f, 7.3f), b => b.AddBox(new Vector3(0f, 0f, -3.75f), new Vector3(0.35f, 0.35f, 7.5f), Red), boom);
            // The end pipe hangs from the tip of the second segment; folded, it lies along the boom.
            m.part("EndPipe", new Vector3(0f, 0f, -7.5f), b =>
            {
                // Modelled hanging straight down from the joint, so a zero rotation means a
                // hanging pipe. The -120 degrees set on the finished part swing it forward to 30
                // degrees above the boom's line.
                b.AddBox(new Vector3(0f, -0.85f, 0f), new Vector3(0.18f, 1.7f, 0.18f), Dark);
                b.AddBox(new Vector3(0f, -1.6f, 0f), new Vector3(0.26f, 0.2f, 0.26f), Steel);
            }, reach).localRotation = Quat.Euler(-120f, 0f, 0f);
            // Two outrigger beams on each side, front and rear, that slide out sideways.
            foreach (var (name, side) in new[] { ("OutriggerLeft", -1f), ("OutriggerRight", 1f) })
                m.part(name, new Vector3(side * 0.9f, 0.9f, 1.6f), b =>
                {
                    // The front and rear beams of one side belong to one part, so sliding that
                    // part moves both. They stand at z 1.6 and -2.4 on the machine, and side
                    // mirrors the legs and foot plates outwards.
                    foreach (float z in new[] { 0f, -4.0f })
                    {
                        b.AddBox(new Vector3(0f, 0f, z), new Vector3(1.7f, 0.2f, 0.3f), Dark);
                        b.AddBox(new Vector3(side * 0.8f, -0.5f, z), new Vector3(0.2f, 0.9f, 0.2f), Dark);
                        b.AddBox(new Vector3(side * 0.8f, -0.95f, z), new Vector3(0.5f, 0.08f, 0.5f), Steel);
                    }
                });
        },
    };

    /// <summary>
    /// Shows four axles: the extra ones at 2.0 and -1.8 stand 1.4 behind the front axle and 1.4
    /// ahead of the rear one.
    /// </summary>
    public static VehicleBlueprint TruckCrane() => new()
    {
        id = "truckCrane_IOS",
        nameEn = "Truck crane", nameDe = "Autokran",
        techEn = "All-terrain crane, 40 t lift", techDe = "Mobilkran, 40 t Tragkraft",
        infoEn = "Drives to the site on the road, sets its outriggers and lifts the heavy parts into place.",
        infoDe = "Fährt auf der Straße zur Baustelle, stellt die Stützen aus und hebt die schweren Teile an ihren Platz.",
        price = 150000, delivery = 2500, mass = 24000f, bodyCentre = new(0f, 1.6f, 0f), bodySize = new(2.6f, 1.8f, 10.0f),
        halfTrack = 1.1f, frontZ = 3.4f, rearZ = -3.2f, modelAxles = [2.0f, -1.8f], wheelRadius = 0.6f, maxSpeedForward = 65f,
        steerMax = 35f, orbitMin = 10f, orbitMax = 20f, paint = Yellow, centreOfMassY = 0.9f,
        model = m =>
        {
            m.chassis(10f, 0.5f, 1.0f);
            m.part("Fenders", Vector3.Zero, b => m.fenders(b, Yellow));
            m.cab(new Vector3(-0.55f, 1.0f, 4.3f), new Vector3(1.3f, 1.6f, 1.4f), Yellow);
            // Boom and hook hang below this part, so turning it slews the whole crane while
            // chassis and outriggers stay put. The housings start at 0.2, inside the 0.3 high
            // ring, so no gap shows.
            var turret = m.part("Turret", new Vector3(0f, 1.35f, -2.2f), b =>
            {
                b.AddCylinder(Vector3.Zero, 1.1f, 0.3f, 16, Dark);
                b.AddBox(new Vector3(0f, 0.8f, -0.6f), new Vector3(2.4f, 1.2f, 3.0f), Yellow);
                b.AddBox(new Vector3(-0.9f, 1.0f, 1.1f), new Vector3(0.8f, 1.3f, 1.0f), Yellow);
            });
            var boom = m.part("Boom", new Vector3(0f, 1.6f, 0.6f), b =>
                b.AddBox(new Vector3(0f, 0f, 3.0f), new Vector3(0.7f, 0.7f, 7.5f), Yellow, Quat.Euler(-8f, 0f, 0f)), turret);
            // Placed just short of the boom's tip, which the tilt of 8 degrees puts at about z
            // 6.7. As a child of the boom the hook also tilts with it.
            m.part("Hook", new Vector3(0f, -1.5f, 6.6f), b =>
            {
                b.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(0.04f, 1.2f, 0.04f), Dark);
                b.AddBox(Vector3.Zero, new Vector3(0.4f, 0.4f, 0.3f), Red);
            }, boom);
            // Front and rear beams form a single part fixed to the machine. At 3.2 wide they stand
            // out 0.3 beyond the body on either side.
            m.part("Outriggers", new Vector3(0f, 0.9f, 0f), b =>
            {
                b.AddBox(new Vector3(0f, 0f, 2.6f), new Vector3(3.2f, 0.25f, 0.35f), Dark);
                b.AddBox(new Vector3(0f, 0f, -4.2f), new Vector3(3.2f, 0.25f, 0.35f), Dark);
            });
        },
    };

    /// <summary>
    /// The crane is of the static type and both top speeds are zero, so it stays where it is put.
    /// The camera keeps 25 to 45 away because the jib alone is 30 long.
    /// </summary>
    public static VehicleBlueprint TowerCrane() => new()
    {
        id = "towerCrane_IOS",
        nameEn = "Tower crane", nameDe = "Turmdrehkran",
        techEn = "Top-slewing tower crane, 30 m jib", techDe = "Obendreher-Turmdrehkran, 30-m-Ausleger",
        infoEn = "Stands on the site and lifts steel, formwork and pallets to every floor.",
        infoDe = "Steht auf der Baustelle und hebt Stahl, Schalung und Paletten auf jedes Stockwerk.",
        type = TzVehicleType.Static, price = 180000, delivery = 4000, mass = 60000f,
        bodyCentre = new(0f, 0.6f, 0f), bodySize = new(5f, 1.2f, 5f), halfTrack = 2.0f, frontZ = 2.0f, rearZ = -2.0f,
        wheelRadius = 0.3f, maxSpeedForward = 0f, maxSpeedBackward = 0f,
        orbitMin = 25f, orbitMax = 45f, paint = Yellow,
        model = m =>
        {
            m.part("Base", Vector3.Zero, b => b.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(5f, 1.2f, 5f), new Color(0.6f, 0.6f, 0.6f)));
            // Heights stack up: the mast starts on the base at 1.2, its posts are 20 high, and the
            // slewing platform follows at 21.2. A taller mast means raising the platform and the
            // cab by the same amount.
            m.part("Mast", new Vector3(0f, 1.2f, 0f), b =>
            {
                foreach (float x in new[] { -0.8f, 0.8f })
                foreach (float z in new[] { -0.8f, 0.8f })
                    b.AddBox(new Vector3(x, 10f, z), new Vector3(0.15f, 20f, 0.15f), Yellow);
                // Ten rungs across the front face, at 1, 3 and so on up to 19, spaced 2 apart over
                // the 20 of the mast.
                for (int i = 0; i < 10; i++)
                    b.AddBox(new Vector3(0f, 1f + i * 2f, 0.8f), new Vector3(1.6f, 0.1f, 0.1f), Yellow);
            });
            // The turning axis of the crane top. The cab's height of 19.65 counts from the ground
            // and not from this platform, so the cab has to keep its place when it becomes a
            // child.
            var slewing = m.part("Slewing", new Vector3(0f, 21.2f, 0f), b => b.AddBox(Vector3.Zero, new Vector3(2f, 0.6f, 2f), Yellow));
            // The operator's cab hangs beside the mast under the slewing platform, below the jib, and turns with it.
            m.cab(new Vector3(1.55f, 19.65f, 1.2f), new Vector3(1.2f, 1.4f, 1.2f), new Color(0.9f, 0.9f, 0.88f)).SetParent(slewing, true);
            // The origin lies on the mast's axis, so turning the platform swings the 30 long jib
            // forward and the 10 long counter-jib behind it about the same point.
            m.part("Jib", new Vector3(0f, 0.6f, 0f), b =>
            {
                b.AddBox(new Vector3(0f, 0f, 15f), new Vector3(1.0f, 1.0f, 30f), Yellow);
                b.AddBox(new Vector3(0f, 0f, -5f), new Vector3(1.0f, 0.8f, 10f), Yellow);
                // The counterweight, close to the rear end: it covers z -9.5 to -7.5 of a
                // counter-jib that ends at -10.
                b.AddBox(new Vector3(0f, -0.4f, -8.5f), new Vector3(1.6f, 1.6f, 2f), new Color(0.5f, 0.5f, 0.5f));
                b.AddBox(new Vector3(0f, 3f, 0f), new Vector3(0.5f, 6f, 0.5f), Yellow);
            }, slewing);
        },
    };

    /// <summary>The fleet in catalogue order. A new profile owns the mini excavator and the tipper; the later of the two, the tipper, is the one it starts in.</summary>
    public static IEnumerable<VehicleBlueprint> All() =>
    [
        MiniExcavator(), FleetTrucks.DepositTipper(), FleetTrucks.LittleFlatbed(), Forklift(), FleetTrucks.LowLoaderTruck(), Plattmaker(),
        FleetTrucks.HalfpipeTruck(), FrontLoader(), ConcretePump(), FleetTrucks.ConcreteMixer(), TruckCrane(), TowerCrane(),
        FleetTrucks.Flatbed(), Excavator(),
    ];
}
