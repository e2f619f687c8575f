/*
 * Sets up town fixtures that lack a collider, a turning part or a camera, and checks the error
 * each one logs. The object is built while inactive and then switched on, so the component starts
 * with its settings in place.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>Town fixtures set up without one of their parts say which part is missing, and the rest of the frame runs on.</summary>
public sealed class SceneObjectInputTests
{
    [Theory]
    [InlineData("trap", "TzSpeedTrap: \"Fixture\" has no trigger collider; it fines nobody")]
    [InlineData("solidTrap", "TzSpeedTrap: \"Fixture\" has no trigger collider; it fines nobody")]
    [InlineData("barrier", "TzAutoGateRotation: \"Fixture\" has no part to turn")]
    [InlineData("sky", "TzSkybox: \"Fixture\" has no camera to follow")]
    public void AFixtureWithoutItsPartSaysSo(string kind, string line)
    {
        using var host = EngineHost.CreateHeadless();
        host.MakeCurrent();
        var go = new GameObject("Fixture");
        go.SetActive(false);
        switch (kind)
        {
            case "trap": go.AddComponent<TzSpeedTrap>(); break;
            case "solidTrap":
                // This collider is not made a trigger, so the trap must report the same lack as
                // with no collider.
                go.AddComponent<BoxCollider>();
                go.AddComponent<TzSpeedTrap>();
                break;
            case "barrier":
                var barrier = go.AddComponent<TzAutoGateRotation>();
                barrier.rotationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
                break;
            default: go.AddComponent<TzSkybox>(); break;
        }
        go.SetActive(true);
        host.Simulate(2f);
        Assert.True(host.log.Contains(line, LogLevel.Error), "no line: " + line);
        // Exactly one line after two seconds of frames: the lack is reported once, not in each
        // frame.
        Assert.Equal(1, host.log.Count(line));
        var barrierLeft = go.GetComponent<TzAutoGateRotation>();
        // Just the barrier case has this component; without a part to turn, its gate must still
        // count as closed.
        if (barrierLeft != null) Assert.Equal(TzAutoGateState.Closed, barrierLeft.gateState);
    }
}
