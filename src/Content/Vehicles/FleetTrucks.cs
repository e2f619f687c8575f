/*
 * Describes the trucks and tractor units as blueprints, each with catalogue texts, driving figures
 * and a callback that builds the model. A callback first calls truckBase for frame, cab and
 * fenders, sized from the blueprint's own wheel radius and track, and then adds the body that sets
 * the truck apart. Parts here are placed from the machine's origin and none is a child of another,
 * so moving one leaves the rest where they are. FleetMachines.All() gathers the results into the
 * catalogue.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The road vehicles of the fleet.</summary>
public static class FleetTrucks
{
    static readonly Color Orange = new(0.95f, 0.58f, 0.10f);
    /// <summary>
    /// Used for the flatbed's loading crane. The yellow of FleetMachines is a slightly different
    /// shade with a field of its own.
    /// </summary>
    static readonly Color Yellow = new(0.96f, 0.80f, 0.12f);
    static readonly Color Red = new(0.78f, 0.16f, 0.12f);
    static readonly Color Blue = new(0.18f, 0.36f, 0.72f);
    static readonly Color White = new(0.92f, 0.92f, 0.90f);
    static readonly Color Green = new(0.22f, 0.52f, 0.28f);

    /// <summary>
    /// Length and paint repeat the blueprint's body length and paint, and nothing checks that they
    /// agree. The tipper, for example, has 6.8 in both places.
    /// </summary>
    static void truckBase(VehicleModel m, Color paint, float cabZ, float length)
    {
        // Frame and cab ride on the wheel radius, so larger wheels lift both. A radius of 0.55
        // gives 0.8 for the frame and 1.0 for the cab floor; the little flatbed's 0.4 gives 0.65
        // and 0.85.
        m.chassis(length, 0.35f, m.blueprint.wheelRadius + 0.25f);
        // The cab is 0.1 wider than the track: 2 × 1.05 + 0.1 = 2.2. Its depth is fixed at 1.9, so
        // its back wall is 0.95 behind cabZ, which limits how far forward a body can reach.
        m.cab(new Vector3(0f, m.blueprint.wheelRadius + 0.45f, cabZ), new Vector3(m.blueprint.halfTrack * 2f + 0.1f, 1.9f, 1.9f), paint);
        m.part("Fenders", Vector3.Zero, b => m.fenders(b, paint));
    }

    public static VehicleBlueprint DepositTipper() => new()
    {
        id = "depositTipper_IOS",
        nameEn = "Tipper", nameDe = "Kipper",
        techEn = "Two-axle tipper truck, 12 t", techDe = "Zweiachs-Kipper, 12 t",
        infoEn = "The all-rounder of the yard: carries sand, gravel and spoil and tips it where it is needed.",
        infoDe = "Der Allrounder auf dem Hof: fährt Sand, Kies und Aushub und kippt ihn dort ab, wo er gebraucht wird.",
        unlockedFromStart = true, price = 45000, delivery = 800,
        mass = 9000f, bodyCentre = new(0f, 1.5f, 0f), bodySize = new(2.4f, 1.8f, 6.8f),
        halfTrack = 1.05f, frontZ = 2.2f, rearZ = -1.9f, wheelRadius = 0.55f, maxSpeedForward = 80f,
        paint = Orange,
        model = m =>
        {
            truckBase(m, Orange, 2.45f, 6.8f);
            // The origin is the middle of the floor's underside. The bed covers z -3.25 to 0.75 on
            // the truck, which leaves 0.75 to the back of the cab at 1.5.
            m.part("Bed", new Vector3(0f, 1.55f, -1.25f), b =>
            {
                b.AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(2.3f, 0.1f, 4.0f), Orange);
                b.AddBox(new Vector3(1.12f, 0.5f, 0f), new Vector3(0.06f, 0.9f, 4.0f), Orange);
                b.AddBox(new Vector3(-1.12f, 0.5f, 0f), new Vector3(0.06f, 0.9f, 4.0f), Orange);
                // The front wall, whose outer face is flush with the floor's end at 2.0. It
                // reaches 1.15 and stands above the side walls, which end at 0.95.
                b.AddBox(new Vector3(0f, 0.6f, 1.97f), new Vector3(2.3f, 1.1f, 0.06f), Orange);
            });
            // Closes the rear end of the bed, at -1.25 - 2.0 = -3.25. It is a part of its own and
            // not a child of the bed, so it can move separately but does not follow when the bed
            // is tipped.
            m.part("Tailboard", new Vector3(0f, 2.0f, -3.25f), b => b.AddBox(Vector3.Zero, new Vector3(2.3f, 0.9f, 0.06f), Orange));
        },
    };

    public static VehicleBlueprint LittleFlatbed() => new()
    {
        id = "littleFlatbedTruck_IOS",
        nameEn = "Little flatbed", nameDe = "Kleiner Pritschenwagen",
        techEn = "Light flatbed truck, 3.5 t", techDe = "Leichter Pritschenwagen, 3,5 t",
        infoEn = "Quick and nimble: brings pallets and small loads across town.",
        infoDe = "Schnell und wendig: bringt Paletten und kleine Ladungen durch die Stadt.",
        price = 22000, delivery = 400, mass = 3200f, bodyCentre = new(0f, 1.1f, 0f), bodySize = new(2.0f, 1.2f, 5.2f),
        halfTrack = 0.85f, frontZ = 1.7f, rearZ = -1.5f, wheelRadius = 0.4f, wheelWidth = 0.3f, maxSpeedForward = 100f, steerMax = 42f,
        orbitMin = 6f, orbitMax = 12f, paint = White,
        model = m =>
        {
            truckBase(m, White, 1.8f, 5.2f);
            m.part("Bed", new Vector3(0f, 1.05f, -1.0f), b =>
            {
                // The bed is a floor with two low side walls; front and rear stay open.
                b.AddBox(Vector3.Zero, new Vector3(1.95f, 0.12f, 3.0f), Steel());
                b.AddBox(new Vector3(0.96f, 0.25f, 0f), new Vector3(0.04f, 0.4f, 3.0f), Steel());
                b.AddBox(new Vector3(-0.96f, 0.25f, 0f), new Vector3(0.04f, 0.4f, 3.0f), Steel());
            });
        },
    };

    /// <summary>
    /// Reads the shared colour at every call, unlike FleetMachines, which stores it in a field
    /// once.
    /// </summary>
    static Color Steel() => VehicleModel.Steel;

    public static VehicleBlueprint Flatbed() => new()
    {
        id = "flatbedTruck_IOS",
        nameEn = "Flatbed truck", nameDe = "Pritschen-LKW",
        techEn = "Three-axle flatbed with loading crane, 26 t", techDe = "Dreiachs-Pritsche mit Ladekran, 26 t",
        infoEn = "Carries long loads, steel and building materials to every site.",
        infoDe = "Fährt lange Ladung, Stahl und Baustoffe zu jeder Baustelle.",
        price = 68000, delivery = 1200, mass = 11000f, bodyCentre = new(0f, 1.5f, 0f), bodySize = new(2.5f, 1.8f, 8.4f),
        halfTrack = 1.05f, frontZ = 3.0f, rearZ = -2.9f, modelAxles = [-1.55f], wheelRadius = 0.55f, maxSpeedForward = 80f,
        orbitMin = 9f, orbitMax = 18f, paint = Blue,
        model = m =>
        {
            truckBase(m, Blue, 3.25f, 8.4f);
            // Covers z -3.9 to 1.7. The back of the cab is at 3.25 - 0.95 = 2.3, and the loading
            // crane stands in the middle of the gap at 2.0, so a longer bed would run into it.
            m.part("Bed", new Vector3(0f, 1.5f, -1.1f), b => b.AddBox(Vector3.Zero, new Vector3(2.45f, 0.15f, 5.6f), new Color(0.45f, 0.32f, 0.20f)));
            m.part("LoaderCraneBase", new Vector3(0f, 1.55f, 2.0f), b => b.AddCylinder(Vector3.Zero, 0.35f, 1.1f, 10, Yellow));
            // Its height is the top of the crane column, 1.55 + 1.1 = 2.65, and its origin lies on
            // the column's axis, so it can slew there. The box points backwards, folded over the
            // bed.
            m.part("LoaderCraneBoom", new Vector3(0f, 2.65f, 2.0f), b => b.AddBox(new Vector3(0f, 0f, -1.8f), new Vector3(0.3f, 0.3f, 3.8f), Yellow));
        },
    };

    /// <summary>
    /// The extra model axle at -0.5 stands 1.3 ahead of the rear axle at -1.8, so this tractor
    /// shows three axles where the half-pipe tractor shows two.
    /// </summary>
    public static VehicleBlueprint LowLoaderTruck() => new()
    {
        id = "lowLoaderTruck_IOS",
        nameEn = "Low loader tractor", nameDe = "Tieflader-Zugmaschine",
        techEn = "Heavy tractor unit for the low loader, 18 t", techDe = "Schwere Zugmaschine für den Tieflader, 18 t",
        infoEn = "Pulls the low loader that takes machines from site to site.",
        infoDe = "Zieht den Tieflader, der Maschinen von Baustelle zu Baustelle bringt.",
        price = 85000, delivery = 1500, mass = 9500f, bodyCentre = new(0f, 1.5f, 0.5f), bodySize = new(2.5f, 1.8f, 6.4f),
        halfTrack = 1.05f, frontZ = 2.3f, rearZ = -1.8f, modelAxles = [-0.5f], wheelRadius = 0.55f, maxSpeedForward = 85f,
        // Tractor units start a loaded semi-trailer uphill: a low first gear puts far more torque on the wheels.
        wheelTorque = 4000f,
        paint = Red,
        model = m =>
        {
            truckBase(m, Red, 2.55f, 6.4f);
            // The coupling plate lies between the two rear axles, with its top at 1.45 + 0.12 =
            // 1.57. The half-pipe tractor has its plate at the same point, so both offer a trailer
            // the same height.
            m.part("FifthWheel", new Vector3(0f, 1.45f, -1.2f), b => b.AddCylinder(Vector3.Zero, 0.7f, 0.12f, 14, VehicleModel.Dark));
            // Stands close behind the cab, whose back is at 1.6, and rises from 1.5 to 3.7, which
            // is 0.8 above the cab roof.
            m.part("Exhaust", new Vector3(1.1f, 1.5f, 1.3f), b => b.AddCylinder(Vector3.Zero, 0.09f, 2.2f, 8, VehicleModel.Steel));
        },
    };

    public static VehicleBlueprint HalfpipeTruck() => new()
    {
        id = "halfpipeTruck_IOS",
        nameEn = "Half-pipe tractor", nameDe = "Mulden-Zugmaschine",
        techEn = "Tractor unit for the half-pipe tipper trailer, 18 t", techDe = "Zugmaschine für den Mulden-Kippauflieger, 18 t",
        infoEn = "Moves the big loads: pulls the half-pipe tipper that empties in seconds.",
        infoDe = "Bewegt die großen Mengen: zieht den Muldenkipper, der sich in Sekunden leert.",
        price = 78000, delivery = 1400, mass = 9000f, bodyCentre = new(0f, 1.5f, 0.5f), bodySize = new(2.5f, 1.8f, 6.2f),
        halfTrack = 1.05f, frontZ = 2.2f, rearZ = -1.8f, wheelRadius = 0.55f, maxSpeedForward = 85f,
        // Tractor units start a loaded semi-trailer uphill: a low first gear puts far more torque on the wheels.
        wheelTorque = 4000f,
        paint = Green,
        model = m =>
        {
            truckBase(m, Green, 2.45f, 6.2f);
            m.part("FifthWheel", new Vector3(0f, 1.45f, -1.2f), b => b.AddCylinder(Vector3.Zero, 0.7f, 0.12f, 14, VehicleModel.Dark));
        },
    };

    public static VehicleBlueprint ConcreteMixer() => new()
    {
        id = "concreteMixer_IOS",
        nameEn = "Concrete mixer", nameDe = "Betonmischer",
        techEn = "Truck mixer, 9 m³ drum, 26 t", techDe = "Fahrmischer, 9-m³-Trommel, 26 t",
        infoEn = "Keeps fresh concrete turning on its way to the pump or the formwork.",
        infoDe = "Hält den frischen Beton in Bewegung, bis er an der Pumpe oder der Schalung ist.",
        price = 92000, delivery = 1500, mass = 13000f, bodyCentre = new(0f, 1.6f, 0f), bodySize = new(2.5f, 2.0f, 8.0f),
        halfTrack = 1.05f, frontZ = 2.9f, rearZ = -2.6f, modelAxles = [-1.3f], wheelRadius = 0.55f, maxSpeedForward = 75f,
        orbitMin = 9f, orbitMax = 18f, paint = White,
        centreOfMassY = 0.9f,
        model = m =>
        {
            truckBase(m, White, 3.15f, 8.0f);
            m.part("Drum", new Vector3(0f, 2.6f, 1.6f), b =>
            {
                // The cylinder starts at the part's origin behind the cab. At -100 degrees its
                // axis points backwards and 10 degrees down, and a turning drum has to spin about
                // that tilted axis, not about z, or it would wobble.
                b.AddCylinder(Vector3.Zero, 1.15f, 3.2f, 14, new Color(0.9f, 0.55f, 0.12f), Quat.Euler(-100f, 0f, 0f));
                // The narrower neck starts where the drum ends: 3.2 along the tilted axis is about
                // 0.55 down and 3.15 back. A new drum length or angle means moving this point too.
                b.AddCylinder(new Vector3(0f, -0.55f, -3.1f), 0.6f, 0.8f, 10, new Color(0.9f, 0.55f, 0.12f), Quat.Euler(-100f, 0f, 0f));
            });
            m.part("Chute", new Vector3(0f, 1.9f, -3.9f), b => b.AddBox(Vector3.Zero, new Vector3(0.4f, 0.15f, 1.2f), VehicleModel.Steel, Quat.Euler(20f, 0f, 0f)));
        },
    };
}
