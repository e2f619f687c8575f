using Xunit.Sdk;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>A theory over mission files whose placeholder rows are reported as skipped, with the reason, instead of walked.</summary>
[XunitTestCaseDiscoverer("Brumhall.Game.Tests.Missions.Walker.WalkTheoryDiscoverer", "Brumhall.Game.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class WalkTheoryAttribute : TheoryAttribute;
