/*
 * Checks the slider, check box, text input and button, working them with pointer and keys through
 * a UIRig or setting their values from code. New controls get a tick before they are used, and
 * keys or typed text set on the host need a Tick before the result is read. Lists filled by the
 * callbacks let the tests tell one notification from two or none. The slider tests share
 * MakeSlider, whose track is 200 units long and centred on the origin, so positions run from -100
 * to 100.
 */
using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Tests.UI;

public sealed class UIControlTests
{
    /// <summary>
    /// Returns the slider with the list its onValueChange fills. The handler is added before the
    /// first tick, so a notification during start-up would be counted as well. The value is left at
    /// its default, which the tests expect to be 1.
    /// </summary>
    static (UISlider slider, List<float> changes) MakeSlider(UIRig rig, int steps, bool filled, UISliderDirection dir = UISliderDirection.Horizontal)
    {
        var go = UIBuild.Child(rig.Root, "Slider");
        bool h = dir == UISliderDirection.Horizontal;
        float w = h ? 200 : 20, hh = h ? 20 : 200;
        UIBuild.Sprite(go.transform, "Track", "Box", w, hh, 0, UISpriteType.Sliced);
        var fg = UIBuild.Sprite(go.transform, "Fill", "Box", w, hh, 1, filled ? UISpriteType.Filled : UISpriteType.Sliced,
            pivot: h ? UIPivot.Left : UIPivot.Bottom);
        fg.fillDirection = h ? UIFillDirection.Horizontal : UIFillDirection.Vertical;
        // The pivot is on the left or bottom edge, so an offset of -100 puts that edge at the
        // start of the track and the fill grows from there.
        fg.transform.localPosition = h ? new Vector3(-100, 0, 0) : new Vector3(0, -100, 0);
        var thumb = UIBuild.Sprite(go.transform, "Thumb", "Box", 24, 24, 2);
        UIBuild.Collider(go, w, hh);
        var s = go.AddComponent<UISlider>();
        s.foreground = fg;
        s.thumb = thumb.transform;
        s.direction = dir;
        s.numberOfSteps = steps;
        var changes = new List<float>();
        s.onValueChange += v => changes.Add(v);
        rig.host.Tick();
        return (s, changes);
    }

    /// <summary>
    /// The raw value is (x + 100) / 200. With 3 steps, x = -40 gives 0.3, and the nearest of 0, 0.5
    /// and 1 is 0.5.
    /// </summary>
    [Theory]
    // steps, pointer position along the track (-100..100), expected value
    [InlineData(0, 0f, 0.5f)]
    [InlineData(0, 50f, 0.75f)]
    [InlineData(0, -150f, 0f)]  // outside the track: clamped
    [InlineData(5, 30f, 0.75f)] // 0.65 snaps to the nearest of 0, .25, .5, .75, 1
    [InlineData(3, -40f, 0.5f)]
    public void Slider_follows_the_pointer_with_steps(int steps, float x, float expected)
    {
        using var rig = new UIRig();
        var (s, changes) = MakeSlider(rig, steps, filled: true);
        // A press has to land on the collider, which ends at -100, so the outside case starts at
        // -99 and is dragged out.
        rig.Press(x > -100 ? x : -99, 0);
        if (x <= -100) rig.MoveTo(x, 0); // drag on out of the track
        if (x <= -100) rig.MoveTo(x - 20, 0);
        rig.Release();
        Assert.Equal(expected, s.value, 3);
        Assert.Equal(expected, ((UISprite)s.foreground!).fillAmount, 3);
        Assert.Equal(-100 + 200 * expected, s.thumb!.localPosition.X, 1);
        // A drag may report several values on its way; only the last has to match.
        Assert.Equal(expected, changes[^1], 3);
    }

    [Fact]
    public void Vertical_slider_drag_moves_the_value_up()
    {
        using var rig = new UIRig();
        var (s, _) = MakeSlider(rig, 0, filled: false, UISliderDirection.Vertical);
        rig.Press(0, -50);
        // The press alone sets the value, before any drag: (-50 + 100) / 200 = 0.25. Ending at 60
        // gives 0.8 in the same way.
        Assert.Equal(0.25f, s.value, 3);
        rig.MoveTo(0, 0);
        rig.MoveTo(0, 60);
        rig.Release();
        Assert.Equal(0.8f, s.value, 3);
        // Without a filled sprite the foreground's length shows the value.
        Assert.Equal(160f, s.foreground!.transform.localScale.Y, 1);
    }

    /// <summary>
    /// Eleven steps lie 0.1 apart, so 0.33 snaps to 0.3.
    /// </summary>
    [Theory]
    // steps, value set by code, expected value, expected notifications
    [InlineData(0, 0.3f, 0.3f, 1)]
    [InlineData(0, 1f, 1f, 0)]     // it starts at 1: no change, no notification
    [InlineData(11, 0.33f, 0.3f, 1)]
    [InlineData(0, 7f, 1f, 0)]     // clamped to 1: still no change
    public void Slider_value_from_code_notifies_on_change(int steps, float set, float expected, int notifications)
    {
        using var rig = new UIRig();
        var (s, changes) = MakeSlider(rig, steps, filled: true);
        s.value = set;
        Assert.Equal(expected, s.value, 3);
        Assert.Equal(notifications, changes.Count);
        // Setting the same raw value again must stay silent, so the comparison has to come after
        // snapping and clamping: 0.33 differs from the stored 0.3 but lands on it.
        s.value = set;
        Assert.Equal(notifications, changes.Count);
    }

    [Theory]
    // steps, step set, step read back, value
    [InlineData(5, 3, 3, 0.75f)]
    [InlineData(24, 7, 7, 7f / 23f)]  // 7/23 × 23 is 6.9999995 in floats: truncating would show step 6
    [InlineData(24, 13, 13, 13f / 23f)]
    [InlineData(5, 9, 4, 1f)]         // past the last step: clamped
    [InlineData(1, 0, 0, 1f)]         // a single step: always 0, the value stays
    [InlineData(0, 2, 0, 1f)]
    public void Slider_step_index_rounds_to_the_step_it_stands_on(int steps, int set, int expected, float value)
    {
        using var rig = new UIRig();
        var (s, _) = MakeSlider(rig, steps, filled: true);
        // The value is step / (steps - 1), so step 3 of 5 gives 3 / 4. With one step or none there
        // is nothing to divide by, and the starting value of 1 stays.
        s.stepIndex = set;
        Assert.Equal(expected, s.stepIndex);
        Assert.Equal(value, s.value, 5);
    }

    [Fact]
    public void Check_box_toggles_on_click_and_notifies_changes_from_code()
    {
        using var rig = new UIRig();
        var go = rig.Button(rig.Root, "Check", 0, 0, 40, 40);
        var mark = UIBuild.Sprite(go.transform, "Mark", "Icon", 30, 30, 3);
        var cb = go.AddComponent<UICheckbox>();
        cb.checkSprite = mark;
        var states = new List<bool>();
        cb.onStateChange += v => states.Add(v);
        rig.host.Tick();
        Assert.False(cb.isChecked);
        Assert.Equal(0f, mark.alpha);

        rig.Click(0, 0);
        Assert.True(cb.isChecked);
        Assert.Equal(1f, mark.alpha);
        rig.Click(0, 0);
        cb.isChecked = false;      // already false: no notification
        cb.isChecked = true;
        // The first click gives true, the second false and the last assignment true. The
        // assignment between them changes nothing and adds no entry.
        Assert.Equal([true, false, true], states);
    }

    /// <summary>
    /// One long sequence: each part goes on from the text and focus that the one before it left.
    /// </summary>
    [Fact]
    public void Text_input_takes_focus_typing_backspace_and_max_length()
    {
        using var rig = new UIRig();
        var go = rig.Button(rig.Root, "Input", 0, 0, 300, 40);
        var label = UIBuild.Label(go.transform, "Text", "", 20, 2, pivot: UIPivot.Left);
        var input = go.AddComponent<UIInput>();
        input.label = label;
        input.maxChars = 5;
        input.defaultText = "Name";
        var changes = new List<string>();
        input.onChange += t => changes.Add(t);
        rig.host.Tick();
        // The default text appears only in the label; input.text is still empty, as the next check
        // shows.
        Assert.Equal("Name", label.text);

        rig.host.input.Type("ab");
        rig.host.Tick();
        Assert.Equal("", input.text); // no focus, no typing

        rig.Click(0, 0);
        Assert.True(input.selected);
        // Seven characters against a limit of five: the last two are dropped, and the whole batch
        // gives a single change notification.
        rig.host.input.Type("abcdefg");
        rig.host.Tick();
        Assert.Equal("abcde", input.text);
        // Only the start is compared, as the label may show more than the text while the field has
        // focus. Once the focus is gone the last check wants an exact match.
        Assert.StartsWith("abcde", label.text);
        rig.host.input.SetKey(KeyCode.Backspace, true);
        rig.host.Tick();
        // Let go so that the next Backspace counts as a new press and not as a key still held.
        rig.host.input.SetKey(KeyCode.Backspace, false);
        Assert.Equal("abcd", input.text);
        Assert.Equal(["abcde", "abcd"], changes);

        // The window sends Backspace both as a key and as a typed character: one character goes.
        rig.host.input.SetKey(KeyCode.Backspace, true);
        rig.host.input.Type("\b");
        rig.host.Tick();
        rig.host.input.SetKey(KeyCode.Backspace, false);
        Assert.Equal("abc", input.text);
        var submitted = new List<string>();
        input.onSubmit += t => submitted.Add(t);
        // Enter arrives twice as well, as a key and as a newline character. It must submit once
        // and add nothing to the text.
        rig.host.input.SetKey(KeyCode.Return, true);
        rig.host.input.Type("\n");
        rig.host.Tick();
        rig.host.input.SetKey(KeyCode.Return, false);
        Assert.Equal(["abc"], submitted);
        Assert.False(input.selected); // Enter submits and leaves the field
        // Submitting dropped the focus, so it has to be taken again before losing it to a click
        // elsewhere can be tested.
        rig.Click(0, 0);
        Assert.True(input.selected);
        input.text = "abcd";

        rig.Click(400, 300); // pressing elsewhere drops the focus
        Assert.False(input.selected);
        Assert.Equal("abcd", label.text);
    }

    [Fact]
    public void Button_fades_to_its_colours_and_a_disabled_button_does_not_click()
    {
        using var rig = new UIRig();
        rig.host.time.timeScale = 0f;
        var go = rig.Button(rig.Root, "B", 0, 0, 100, 40);
        var button = go.AddComponent<UIButton>();
        var bg = go.GetComponentInChildren<UISprite>()!;
        var played = new List<(string, float)>();
        // Records each sound in place of playing it, with the volume, which must come from the
        // setting stored on the next line.
        rig.ui.soundPlayer = (clip, v) => played.Add((clip, v));
        Settings.SetFloat(UISound.VolumeKey, 0.5f);
        rig.host.Tick();

        // Stays for 10 frames, a third of a second, so the fade can finish. With timeScale at 0 it
        // must run on real time.
        rig.MoveTo(0, 0, 10);
        Assert.Equal(button.hover, bg.color);
        rig.Click(0, 0);
        Assert.Equal([("ui_click", 0.5f)], played);

        button.isEnabled = false;
        rig.MoveTo(300, 0, 10);
        // Disabling the button also switches off its collider, which is why the click below finds
        // no target.
        Assert.False(go.GetComponent<UIBoxCollider>()!.enabled);
        Assert.Equal(button.disabledColor, bg.color);
        rig.Click(0, 0);
        // The one entry is the click made while the button was still enabled.
        Assert.Single(rig.clicks);
        // No tick comes before the check, so the colour must be set at once. The button is still
        // disabled, so the arguments and not isEnabled choose the colour.
        button.UpdateColor(true, true);
        Assert.Equal(button.defaultColor, bg.color);
    }
}
