using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// Registers the stage, object and preview templates that the mission files load by path, one line per group of
/// missions. It runs before the shared final-stage extras, so a group's own "99-StageFinal" wins over them.
/// </summary>
public static class MissionStages
{
    public static void RegisterAll(Material material)
    {
        EventsBStages.Register(material);
        TutorialGrounds.RegisterAll();
        ContractsB.RegisterAll(material);
        TutorialStagesB.RegisterAll(material);
        ContractStages.RegisterAll(material);
        HeroStages.RegisterAll(material);
    }
}
