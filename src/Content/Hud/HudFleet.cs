using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content.Hud;

/// <summary>A vehicle mode on the display: its mode id, the icon of the info box and the panel it shows.</summary>
public sealed record HudMode(string mode, string icon, string panel);

/// <summary>
/// The fleet's control panels: which modes each vehicle and trailer has, the icon of each mode and the panel
/// that shows in it. Panels with the same layout are shared between vehicles; a mode listed twice shows both panels.
/// </summary>
public static class HudFleet
{
    public const string WHEELS = "Wheels", TRACKS = "Tracks";

    /// <summary>The working panels by name, as pads in the bottom corners.</summary>
    public static readonly Dictionary<string, HudPad[]> Panels = new(StringComparer.Ordinal)
    {
        ["Excavator"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_stick", STICK_OUT, STICK_IN, "hud_slew", SLEW_LEFT, SLEW_RIGHT),
            new HudPad(HudCorner.BottomRight, "hud_boom", BOOM_UP, BOOM_DOWN, "hud_bucket", BUCKET_IN, BUCKET_OUT),
        },
        // The other lever pattern: boom on the left lever, stick on the right.
        ["ExcavatorEuro"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_boom", BOOM_UP, BOOM_DOWN, "hud_slew", SLEW_LEFT, SLEW_RIGHT),
            new HudPad(HudCorner.BottomRight, "hud_stick", STICK_OUT, STICK_IN, "hud_bucket", BUCKET_IN, BUCKET_OUT),
        },
        ["MiniExcavator"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_stick", STICK_OUT, STICK_IN, "hud_slew", SLEW_LEFT, SLEW_RIGHT),
            new HudPad(HudCorner.Bottom, "hud_blade", BLADE_UP, BLADE_DOWN),
            new HudPad(HudCorner.BottomRight, "hud_boom", BOOM_UP, BOOM_DOWN, "hud_bucket", BUCKET_IN, BUCKET_OUT),
        },
        ["MiniExcavatorEuro"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_boom", BOOM_UP, BOOM_DOWN, "hud_slew", SLEW_LEFT, SLEW_RIGHT),
            new HudPad(HudCorner.Bottom, "hud_blade", BLADE_UP, BLADE_DOWN),
            new HudPad(HudCorner.BottomRight, "hud_stick", STICK_OUT, STICK_IN, "hud_bucket", BUCKET_IN, BUCKET_OUT),
        },
        ["Tipper"] = new[] { new HudPad(HudCorner.BottomRight, "hud_tipper", TIPPER_UP, TIPPER_DOWN) },
        ["Ramps"] = new[] { new HudPad(HudCorner.BottomRight, "hud_ramps", RAMPS_UP, RAMPS_DOWN) },
        ["LoadingCrane"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_jib", CRANE_LUFF_UP, CRANE_LUFF_DOWN, "hud_slew", CRANE_SLEW_LEFT, CRANE_SLEW_RIGHT),
            new HudPad(HudCorner.BottomRight, "hud_hook", HOOK_UP, HOOK_DOWN, "hud_telescope", TELESCOPE_IN, TELESCOPE_OUT),
        },
        // The flatbed's crane carries a container spreader: the lower pad turns its twist locks.
        ["ContainerCrane"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_jib", CRANE_LUFF_UP, CRANE_LUFF_DOWN, "hud_slew", CRANE_SLEW_LEFT, CRANE_SLEW_RIGHT),
            new HudPad(HudCorner.Bottom, "hud_hookRotation", "", "", "hud_hookRotation", ROTATE_HOOK_LEFT, ROTATE_HOOK_RIGHT),
            new HudPad(HudCorner.BottomRight, "hud_hook", HOOK_UP, HOOK_DOWN, "hud_telescope", TELESCOPE_IN, TELESCOPE_OUT),
        },
        ["TruckCrane"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_jib", CRANE_LUFF_UP, CRANE_LUFF_DOWN, "hud_slew", CRANE_SLEW_LEFT, CRANE_SLEW_RIGHT),
            new HudPad(HudCorner.Bottom, "hud_telescope", TELESCOPE_OUT, TELESCOPE_IN, "hud_hookRotation", ROTATE_HOOK_LEFT, ROTATE_HOOK_RIGHT),
            new HudPad(HudCorner.BottomRight, "hud_hook", HOOK_UP, HOOK_DOWN),
        },
        ["TowerCrane"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_trolley", TROLLEY_OUT, TROLLEY_IN, "hud_slew", CRANE_SLEW_LEFT, CRANE_SLEW_RIGHT),
            new HudPad(HudCorner.Bottom, "hud_hookRotation", "", "", "hud_hookRotation", ROTATE_HOOK_LEFT, ROTATE_HOOK_RIGHT),
            new HudPad(HudCorner.BottomRight, "hud_hook", HOOK_UP, HOOK_DOWN),
        },
        // Shown with the driving panel, between its steering and its pedals: forks up and down, the mast tilted back and forward.
        ["Forklift"] = new[] { new HudPad(HudCorner.Bottom, "hud_forks", FORK_UP, FORK_DOWN, "hud_mast", MAST_BACK, MAST_FORWARD) },
        ["FrontLoader"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_bucket", LOADER_BUCKET_IN, LOADER_BUCKET_OUT),
            new HudPad(HudCorner.BottomRight, "hud_arm", LOADER_ARM_UP, LOADER_ARM_DOWN),
        },
        ["ConcretePump"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_boom", PUMP_BOOM_UP, PUMP_BOOM_DOWN, "hud_slew", PUMP_SLEW_LEFT, PUMP_SLEW_RIGHT),
            new HudPad(HudCorner.Bottom, "hud_outriggers", PUMP_OUTRIGGERS_OUT, PUMP_OUTRIGGERS_IN),
            new HudPad(HudCorner.BottomRight, "hud_arm", PUMP_ARM_OUT, PUMP_ARM_IN),
        },
        ["Mixer"] = new[]
        {
            new HudPad(HudCorner.BottomLeft, "hud_chute", "", "", "hud_chute", CHUTE_LEFT, CHUTE_RIGHT),
            new HudPad(HudCorner.BottomRight, "hud_drum", DRUM_FORWARD, DRUM_BACKWARD),
        },
    };

    static HudMode Drive => new("drive", "HudModeIcons_Drive", WHEELS);
    static HudMode TrackDrive => new("drive", "HudModeIcons_Drive", TRACKS);

    /// <summary>Vehicle and trailer ids with their modes, in the order the vehicles list them.</summary>
    public static readonly (string vehicleID, HudMode[] modes)[] Vehicles =
    {
        ("depositTipper_IOS", new[] { Drive, new HudMode("tipper", "HudModeIcons_Tipper", "Tipper") }),
        ("miniExcavator_IOS", new[] { TrackDrive, new HudMode("miniExcavator", "HudModeIcons_Excavator", "MiniExcavator"),
            new HudMode("miniExcavator_euro", "HudModeIcons_Excavator", "MiniExcavatorEuro") }),
        ("littleFlatbedTruck_IOS", new[] { Drive, new HudMode("loadingCrane", "HudModeIcons_Crane", "LoadingCrane") }),
        // The forklift drives and lifts in one mode: its working pad shows together with the driving panel.
        ("forklift_IOS", new[] { Drive, new HudMode("drive", "HudModeIcons_Drive", "Forklift") }),
        ("lowLoaderTruck_IOS", new[] { Drive }),
        ("lowLoaderTrailer_IOS", new[] { new HudMode("ramps", "HudModeIcons_Ramps", "Ramps") }),
        ("plattmaker_IOS", new[] { Drive }),
        ("halfpipeTruck_IOS", new[] { Drive, new HudMode("tipper", "HudModeIcons_Tipper", "Tipper") }),
        ("halfpipeTrailer_IOS", new[] { new HudMode("tipper", "HudModeIcons_Tipper", "Tipper") }),
        ("frontLoader_IOS", new[] { Drive, new HudMode("frontLoader", "HudModeIcons_Loader", "FrontLoader") }),
        ("concretePump_IOS", new[] { Drive, new HudMode("concretePump", "HudModeIcons_Pump", "ConcretePump") }),
        ("concreteMixer_IOS", new[] { Drive, new HudMode("mixer", "HudModeIcons_Mixer", "Mixer") }),
        ("truckCrane_IOS", new[] { Drive, new HudMode("truckCrane", "HudModeIcons_Crane", "TruckCrane") }),
        ("towerCrane_IOS", new[] { new HudMode("towerCrane", "HudModeIcons_Crane", "TowerCrane") }),
        ("flatbedTruck_IOS", new[] { Drive, new HudMode("loadingCrane", "HudModeIcons_Crane", "ContainerCrane") }),
        ("excavator_IOS", new[] { TrackDrive, new HudMode("excavator", "HudModeIcons_Excavator", "Excavator"),
            new HudMode("excavator_euro", "HudModeIcons_Excavator", "ExcavatorEuro") }),
    };
}
