/*
 * Checks that tweens and clip animations reach the right values on time and report their end. Each
 * test starts them on objects in a UIRig and ticks its host; a tick is 1/30 s, so the tick counts
 * decide what has finished at each assertion. Where timeScale is 0, game time stands still and
 * only real time can move the animation.
 */
using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Tests.UI;

public sealed class UIAnimationTests
{
    [Theory]
    [InlineData(UIEase.Linear)]
    [InlineData(UIEase.EaseInOut)]
    [InlineData(UIEase.BounceOut)]
    public void Tweens_complete_on_real_time_at_time_scale_0(UIEase ease)
    {
        using var rig = new UIRig();
        rig.host.time.timeScale = 0f;
        float gameTime = rig.host.time.time;
        var go = UIBuild.Sprite(rig.Root, "S", "Box", 10, 10, 0).gameObject;
        var finished = new List<string>();
        var pos = TweenPosition.Begin(go, 0.5f, new Vector3(100, 50, 0));
        // Set after Begin and before the first tick. Whatever the curve does on the way, it must
        // end exactly on the target.
        pos.method = ease;
        pos.onFinished += t => finished.Add("pos");
        var alpha = TweenAlpha.Begin(go, 0.3f, 0f);
        // The delay makes this tween run from 0.4 s to 0.7 s, while the position ends at 0.5 s. At
        // 0.6 s only "pos" has finished, and at 0.8 s both have.
        alpha.delay = 0.4f;
        alpha.onFinished += t => finished.Add("alpha");
        var col = TweenColor.Begin(go, 0.2f, Color.red.WithAlpha(0f));
        rig.host.Tick(6); // 0.2 s
        Assert.Empty(finished);
        Assert.NotEqual(Vector3.Zero, go.transform.localPosition);
        rig.host.Tick(12); // 0.6 s
        Assert.Equal(["pos"], finished);
        Assert.Equal(new Vector3(100, 50, 0), go.transform.localPosition);
        rig.host.Tick(6);
        Assert.Equal(["pos", "alpha"], finished);
        Assert.Equal(0f, go.GetComponent<UISprite>()!.alpha);
        Assert.False(pos.enabled);
        Assert.False(col.enabled);
        Assert.Equal(gameTime, rig.host.time.time);
    }

    /// <summary>
    /// With a duration of 1 s, Loop at 1.2 s is 0.2 into its second pass. PingPong is then on its
    /// way back, at 1 - 0.2 = 0.8, and at 2.4 s it runs forward again, at 0.4.
    /// </summary>
    [Theory]
    // style, seconds, expected factor
    [InlineData(UITweenStyle.Loop, 1.2f, 0.2f)]
    [InlineData(UITweenStyle.PingPong, 1.2f, 0.8f)]
    [InlineData(UITweenStyle.PingPong, 2.4f, 0.4f)]
    public void Looping_tweens_wrap_or_bounce(UITweenStyle style, float seconds, float expected)
    {
        using var rig = new UIRig();
        var go = UIBuild.Child(rig.Root, "Spin");
        var t = TweenScale.Begin(go, 1f, new Vector3(2, 2, 1));
        t.from = Vector3.One;
        t.style = style;
        // Rounded because a float product just under a whole number would lose a frame in the
        // cast; 1.2 s gives 36 ticks.
        rig.host.Tick((int)MathF.Round(seconds * 30));
        Assert.Equal(expected, t.tweenFactor, 2);
        Assert.True(t.enabled);
    }

    [Fact]
    public void Tween_played_in_reverse_returns_to_its_start()
    {
        using var rig = new UIRig();
        var go = UIBuild.Child(rig.Root, "R");
        var t = TweenRotation.Begin(go, 0.2f, new Vector3(0, 0, 90));
        rig.host.Tick(10);
        Assert.Equal(90f, go.transform.localEulerAngles.Z, 2);
        // Ten ticks are 0.33 s, so the 0.2 s tween has already ended and must start up again from
        // its end.
        t.PlayReverse();
        rig.host.Tick(10);
        // The remainder lets 360 pass as well as 0, since both are the same rotation.
        Assert.Equal(0f, go.transform.localEulerAngles.Z % 360f, 2);
    }

    [Fact]
    public void Animation_clip_plays_forward_and_back_on_real_time_with_end_notification()
    {
        using var rig = new UIRig();
        rig.host.time.timeScale = 0f;
        var go = UIBuild.Child(rig.Root, "Tablet");
        var panel = go.AddComponent<UIPanel>();
        var anim = go.AddComponent<UIAnimation>();
        // The last key, at 0.4 s, sets the length: the clip still plays after 6 ticks (0.2 s) and
        // is over after 14 (0.47 s).
        anim.Add(new UIAnimationClip("Tablet_fadeIn")
            .Position(0f, new Vector3(0, -400, 0)).Position(0.4f, Vector3.Zero)
            .Alpha(0f, 0f).Alpha(0.3f, 1f));
        go.SetActive(false);

        // The object is inactive. With both flags false nothing plays and null comes back; with
        // both true the object is activated and the clip starts.
        Assert.Null(UIAnimationPlayer.Play(anim, "Tablet_fadeIn", UIAnimationDirection.Forward, false, false));
        var ends = new List<bool>();
        var p = UIAnimationPlayer.Play(anim, "Tablet_fadeIn", UIAnimationDirection.Forward, true, true)!;
        p.onFinished += x => ends.Add(x.isForward);
        Assert.True(go.activeSelf);
        // No tick has passed yet, so Play itself must apply the first key; otherwise the object
        // could show for a frame in its resting place.
        Assert.Equal(new Vector3(0, -400, 0), go.transform.localPosition);
        rig.host.Tick(6);
        Assert.True(p.isPlaying);
        rig.host.Tick(8);
        Assert.False(p.isPlaying);
        Assert.Equal(Vector3.Zero, go.transform.localPosition);
        Assert.Equal(1f, panel.alpha);

        // The last play ended forward, so Toggle runs the clip backwards. The handler added to p
        // hears this end too, which means the same player is used again.
        UIAnimationPlayer.Play(anim, "Tablet_fadeIn", UIAnimationDirection.Toggle, true, true);
        rig.host.Tick(14);
        Assert.Equal([true, false], ends);
        Assert.False(go.activeSelf); // disabled after the reverse play
        Assert.Equal(0f, panel.alpha);
        Assert.Null(UIAnimationPlayer.Play(anim, "Missing", UIAnimationDirection.Forward, true, false));
        Assert.True(rig.host.log.Contains("UIAnimationPlayer: no clip \"Missing\""));
    }
}
