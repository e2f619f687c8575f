namespace Brumhall.Game;

/// <summary>The kind of a tablet page. Settings and Input come after Unknown so the older numbers stay.</summary>
public enum TzScreenType
{
    Home, MissionOverview, TutorialSelection, ContractSelection, ContractDetails, BuilderMissionMap, BuilderMissionSelection,
    BuilderMissionDetails, VehicleOverview, VehicleDetails, Map, Profile, Options, Support, Shop, OldContractOverview,
    OldContractDetails, OldEventOverview, OldEventDetails, BuilderMissionLicense, Unknown, Settings, Input,
}
