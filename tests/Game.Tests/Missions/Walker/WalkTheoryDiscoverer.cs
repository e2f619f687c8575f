using Xunit.Abstractions;
using Xunit.Sdk;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>Turns the row of a placeholder file (its mission id is the row's first value) into a skipped test case.</summary>
public sealed class WalkTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod,
        IAttributeInfo theoryAttribute, object[] dataRow)
    {
        if (dataRow.Length > 0 && dataRow[0] is string id && WalkFiles.skipReason(id) is { } why)
            return CreateTestCasesForSkippedDataRow(discoveryOptions, testMethod, theoryAttribute, dataRow, why);
        return base.CreateTestCasesForDataRow(discoveryOptions, testMethod, theoryAttribute, dataRow);
    }
}
