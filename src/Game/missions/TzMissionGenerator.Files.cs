/*
 * Lists the mission files by kind as ids without extension, which fileNames turns into file names.
 * The arrays are static and shared, and readonly protects the reference but not the elements, so
 * callers must not write to them.
 */
namespace Brumhall.Game;

public partial class TzMissionGenerator
{
    /// <summary>The mission files of each folder, read in this order.</summary>
    [TzFixedStatic("a fixed list of file names, only read")]
    public static readonly string[] missionFiles =
        ["mission11", "mission12", "mission13", "mission14", "mission15", "mission16", "mission17", "mission20", "mission21", "mission22", "mission30", "mission31"];

    /// <summary>
    /// The leading numbers run from 20 to 43 without a gap. The whole string is the file name, so
    /// both numbers and the spelling between them have to match the file.
    /// </summary>
    [TzFixedStatic("a fixed list of file names, only read")]
    public static readonly string[] eventFiles =
    [
        "event20-container01", "event21-HalfpipeTruck01", "event22-FrontLoader01", "event23-LowLoader01", "event24-FlatbedTruck01",
        "event25-FrontLoader02", "event26-TruckCrane01", "event27-LittleFlatbedTruck01", "event28-TruckCrane02", "event29-container02",
        "event30-container03", "event31-container04", "event32-LowLoader02", "event33-LowLoader03", "event34-FlatbedTruck02",
        "event35-FlatbedTruck03", "event36-plattmaker", "event37-plattmaker", "event38-plattmaker", "event39-HalfpipeTruck02",
        "event40-FlatbedTruck04", "event41-LowLoader04", "event42-FrontLoader03", "event43-HalfpipeTruck03",
    ];

    [TzFixedStatic("a fixed list of file names, only read")]
    public static readonly string[] heroMissionFiles = ["mission40", "mission41", "mission42", "mission43", "mission44"];

    /// <summary>
    /// Upper and lower case are mixed between entries, which matters wherever the file system tells
    /// them apart.
    /// </summary>
    [TzFixedStatic("a fixed list of file names, only read")]
    public static readonly string[] tutorialFiles =
    [
        "tutorial00-Start", "tutorial00b-Menu", "tutorial01a-Deposittipper", "tutorial01b-MiniExcavator", "tutorial02a-LittleFlatbed",
        "tutorial02b-Forklift", "tutorial03-LowLoader", "tutorial04-Plattmaker", "tutorial05-HalfpipeTruck", "tutorial06-FrontLoader",
        "tutorial07-concretePump", "tutorial08-concreteMixer", "tutorial09-TruckCrane", "tutorial10-TowerCrane", "tutorial11-FlatbedTruck",
        "tutorial12-excavator",
    ];

    /// <summary>
    /// Each id is one from missionFiles with a B appended; mission14, mission15 and mission16 have
    /// no such counterpart here.
    /// </summary>
    [TzFixedStatic("a fixed list of file names, only read")]
    public static readonly string[] builderMissionFiles =
        ["mission11B", "mission12B", "mission13B", "mission17B", "mission20B", "mission21B", "mission22B", "mission30B", "mission31B"];

    /// <summary>
    /// Builds a new array in the same order and leaves the source as it is: "mission11" becomes
    /// "mission11.xml".
    /// </summary>
    public static string[] fileNames(string[] ids) => ids.Select(id => id + ".xml").ToArray();
}
