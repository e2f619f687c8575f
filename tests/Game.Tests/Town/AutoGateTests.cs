using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>The gates' counting, holding and reversing, through real trigger reports.</summary>
public sealed class AutoGateTests
{
    /// <summary>
    /// Plays steps: "a>gate", "a>blocker", "a>away" move probe a; "2s" lets game time pass. Both gates start open
    /// and closing; a sliding gate takes 2 s for its travel, a swinging one 1 s. A move takes two frames (1/15 s).
    /// </summary>
    static void play(GateRig rig, string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step.EndsWith('s')) { rig.host.Simulate(float.Parse(step[..^1], System.Globalization.CultureInfo.InvariantCulture)); continue; }
            var parts = step.Split('>');
            rig.move(parts[0], parts[1] switch
            {
                "gate" => GateRig.GateZone,
                "blocker" => GateRig.BlockerZone,
                _ => GateRig.Away,
            });
        }
    }

    [Theory]
    // Nothing near: it closes and stays closed.
    [InlineData(false, "3s", TzAutoGateState.Closed, 0f)]
    [InlineData(true, "2s", TzAutoGateState.Closed, 0f)]
    // Two bodies come, one goes: it stays open; when the second goes too, it closes.
    [InlineData(false, "a>gate b>gate 3s a>away 3s", TzAutoGateState.Open, 1f)]
    [InlineData(false, "a>gate b>gate 3s a>away 3s b>away 3s", TzAutoGateState.Closed, 0f)]
    [InlineData(true, "a>gate b>gate 2s a>away 2s", TzAutoGateState.Open, 1f)]
    [InlineData(true, "a>gate b>gate 2s a>away 2s b>away 2s", TzAutoGateState.Closed, 0f)]
    // Something in the blocker zone holds a closing sliding gate where it is; once the zone is empty it goes on.
    [InlineData(false, "1s a>blocker 3s", TzAutoGateState.Closing, 0.47f)]
    [InlineData(false, "1s a>blocker 3s a>away 0.5s", TzAutoGateState.Closing, 0.2f)]
    [InlineData(false, "1s a>blocker 3s a>away 3s", TzAutoGateState.Closed, 0f)]
    // An arrival while closing reverses it from where it is, without a jump.
    [InlineData(false, "1s a>gate 0.4s", TzAutoGateState.Opening, 0.73f)]
    [InlineData(true, "0.5s a>gate 0.2s", TzAutoGateState.Opening, 0.77f)]
    // An arrival once closed opens it again.
    [InlineData(false, "3s a>gate 1s", TzAutoGateState.Opening, 0.5f)]
    public void TheGateFollowsWhatIsInside(bool swinging, string steps, TzAutoGateState expected, float progress)
    {
        using var rig = new GateRig(swinging);
        play(rig, steps);
        Assert.Equal(expected, rig.state);
        Assert.InRange(rig.progress, progress - 0.04f, progress + 0.04f);
        if (swinging)
        {
            float angle = Quat.Angle(rig.swing!.startQuaternion, rig.part.localRotation);
            Assert.InRange(angle, 80f * progress - 6f, 80f * progress + 6f);
        }
        else Assert.InRange(rig.part.localPosition.X, GateRig.OpenX * progress - 0.35f, GateRig.OpenX * progress + 0.35f);
    }

    [Fact]
    public void ASlidingGateWithoutItsBlockerSaysSoAndStillOpensAndCloses()
    {
        using var rig = new GateRig(swinging: false, withBlocker: false);
        Assert.True(rig.host.log.Contains("TzAutoGate: \"Gate\" has no blocker", LogLevel.Error));
        play(rig, "a>gate 3s");
        Assert.Equal(TzAutoGateState.Open, rig.state);
        play(rig, "a>away 3s");
        Assert.Equal(TzAutoGateState.Closed, rig.state);
    }
}
