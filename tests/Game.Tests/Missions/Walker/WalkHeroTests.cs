using Xunit.Abstractions;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>Every real hero mission of the HeroMissions folder is played to its end on a fresh profile by the mission walker.</summary>
public sealed class WalkHeroTests(ITestOutputHelper output)
{
    [WalkTheory]
    [MemberData(nameof(WalkFiles.heroMissions), MemberType = typeof(WalkFiles))]
    public void Walks_ToTheEnd_PaysWhatTheFileSays_LeavesNothingBehind_AndTheProfileLoads(string missionId) =>
        WalkFiles.walkAndAssert(missionId, output);
}
