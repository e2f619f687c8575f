/*
 * Checks a pipe that turns itself level when switched on and swings back when switched off. rotate
 * flips the switch, and updateComponent then moves the pipe a little each frame.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class LevelledPipeTests
{
    /// <summary>A pipe hanging 40 degrees off level.</summary>
    static TzClearRotationWithKeyComponent Make() => Part<TzClearRotationWithKeyComponent>(c =>
    {
        c.transform.localRotation = Quat.Euler(40, 0, 0);
        c.speed = 0.5f;
    }, name: "pipe");

    /// <summary>
    /// The test calls updateComponent itself after each frame; the tick moves the time on.
    /// </summary>
    static void Run(TestGame game, TzClearRotationWithKeyComponent pipe, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.host.Tick();
            pipe.updateComponent();
        }
    }

    [Fact]
    public void SwitchedOnThePipeLevelsAndSaysSo_SwitchedOffItSwingsBackAtOnceUnaligned()
    {
        using var game = new TestGame();
        var pipe = Make();
        pipe.rotate();
        Run(game, pipe, 90);
        Assert.True(pipe.aligned);
        Assert.Equal(0f, Quat.Angle(pipe.transform.rotation, Quaternion.Identity), 1);
        pipe.rotate();
        // After one frame the pipe is still close to level, so aligned has to follow the switch
        // and not the angle.
        Run(game, pipe, 1);
        Assert.False(pipe.aligned);
        Run(game, pipe, 90);
        Assert.Equal(0f, Quat.Angle(pipe.transform.localRotation, Quat.Euler(40, 0, 0)), 1);
    }

    [Fact]
    public void ASolidObjectInTheVolumeCancelsLevellingOnlyBeforeItIsAligned()
    {
        using var game = new TestGame();
        var pipe = Make();
        pipe.rotate();
        // Set by hand in place of a physics contact. Before alignment it switches levelling off;
        // once the pipe is aligned, the same contact must leave it on.
        pipe.blocked = true;
        pipe.updateComponent();
        Assert.False(pipe.isEnabled);

        // The next physics step clears the contact.
        pipe.fixedUpdateComponent();
        pipe.rotate();
        Run(game, pipe, 90);
        Assert.True(pipe.aligned);
        pipe.blocked = true;
        pipe.updateComponent();
        Assert.True(pipe.isEnabled);
    }
}
