/*
 * Gives the mission tests real files on disk, because the reader takes a folder and a file name;
 * Read combines writing, reading and cleaning up.
 */
namespace Brumhall.Game.Tests.Missions;

/// <summary>Mission files written into a throwaway folder for the reader.</summary>
public static class MissionFiles
{
    public static string Folder()
    {
        // The closing slash is required, since Write joins folder and name by plain concatenation.
        var dir = Path.Combine(Path.GetTempPath(), "brumhall-missions-" + Guid.NewGuid().ToString("N")) + "/";
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static string Write(string folder, string name, string xml)
    {
        File.WriteAllText(folder + name, xml);
        return name;
    }

    public static TzMissionData Read(string xml, string name = "m.xml")
    {
        var folder = Folder();
        // The folder is deleted even when the reader throws, and the exception still reaches the
        // test.
        try { return TzMissionReader.readFile(folder, Write(folder, name, xml)); }
        finally { Directory.Delete(folder, true); }
    }
}
