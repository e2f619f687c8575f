using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The stage templates of the bigger contracts and their builder missions: the flats (20 to 22) and the works (30, 31).</summary>
public static class ContractsB
{
    public static void RegisterAll(Material material)
    {
        Flats20.Register(material);
        Flats21.Register(material);
        Flats22.Register(material);
        Works30.Register(material);
        Works31.Register(material);
    }
}
