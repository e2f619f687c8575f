/*
 * Lays out the settings window from top to bottom and connects each control to its effect. Changes
 * to the volume and the company name take effect at once, through UISound.volume and the badge
 * label held by UiDemo, while the check boxes only report their state. The Apply button therefore
 * has nothing left to commit and just writes a message. Section draws the heading and rule above
 * each group.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content;

/// <summary>The demo's settings window: a check box, a stepped volume slider, a text field and buttons.</summary>
public static class UiDemoSettings
{
    public const float Width = 460, Height = 540;

    public static void Build(Transform parent, UiDemo demo)
    {
        var win = InterfaceKit.FramedWindow(parent, "SettingsWindow", 280, -8, Width, Height, "Settings");
        // Content runs from -202 to 202, a margin of 28 on both sides; the volume figure and the
        // section rules end at that same right edge.
        float left = -Width * 0.5f + 28;

        Section(win, "Display", left, 190);
        var minimap = InterfaceKit.Checkbox(win, "MinimapCheck", "Show the minimap", left + 14, 150, 6, startsChecked: true);
        minimap.onStateChange += v => demo.Say(v ? "Minimap on" : "Minimap off");
        var hints = InterfaceKit.Checkbox(win, "HintsCheck", "Show driving hints", left + 14, 108, 6);
        hints.onStateChange += v => demo.Say(v ? "Hints on" : "Hints off");

        Section(win, "Sound", left, 58);
        var vol = UIBuild.Label(win, "VolumeLabel", "Interface volume", 17, 6, InterfacePalette.toolkitText, UIPivot.Left);
        vol.transform.localPosition = new Vector3(left, 22, 0);
        var value = UIBuild.Label(win, "VolumeValue", "", 17, 6, InterfacePalette.accent, UIPivot.Right, bold: true);
        value.transform.localPosition = new Vector3(Width * 0.5f - 28, 22, 0);
        var slider = InterfaceKit.Slider(win, "VolumeSlider", 0, -12, Width - 76, 6, UISound.volume, steps: 11);
        // Filled in by hand because the change handler is attached only afterwards. It reads the
        // slider rather than UISound.volume, so the figure matches the knob: 0.8 reads 80 %.
        value.text = $"{slider.value * 100f:0} %";
        slider.onValueChange += v =>
        {
            value.text = $"{v * 100f:0} %";
            UISound.volume = v;
        };
        // Reported when the drag ends, not on each change, so one drag gives one message in the
        // status bar and the log.
        slider.onDragFinished += () => demo.Say($"Interface volume {slider.value * 100f:0} %");

        Section(win, "Company", left, -62);
        var input = InterfaceKit.Input(win, "CompanyInput", 0, -102, Width - 56, "Company name", 6, maxChars: 22);
        // The badge follows each keystroke; an empty field shows the default name instead of a
        // blank badge. Submitting only reports the name.
        input.onChange += t => { if (demo.company != null) demo.company.text = t.Length > 0 ? t : "Brumhall Works"; };
        input.onSubmit += t => demo.Say($"Company renamed to \"{t}\"");

        var apply = InterfaceKit.TextButton(win, "ApplyButton", "Apply", 100, -Height * 0.5f + 38, 200, 46, 8, primary: true);
        apply.onClick += _ => demo.Say("Settings applied");
        var reset = InterfaceKit.TextButton(win, "ResetButton", "Reset", -80, -Height * 0.5f + 38, 130, 46, 8);
        // The volume goes back to a fixed 0.8, not to the level the window opened with. Say comes
        // last so that its message replaces whatever the controls' own handlers may have reported.
        reset.onClick += _ =>
        {
            slider.value = 0.8f;
            minimap.isChecked = true;
            hints.isChecked = false;
            input.text = "";
            demo.Say("Settings reset");
        };
        UiDemo.AddTooltip(reset.gameObject, "Back to the defaults");
        var locked = InterfaceKit.TextButton(win, "CloudButton", "Cloud save", 110, -162, 180, 38, 8);
        // No click handler is attached; the button stays disabled and the note on its left gives
        // the reason.
        locked.isEnabled = false;
        locked.UpdateColor(false, true);
        var lockNote = UIBuild.Label(win, "CloudNote", "Needs an account", 14, 6, InterfacePalette.toolkitTextDim, UIPivot.Left);
        lockNote.transform.localPosition = new Vector3(left, -162, 0);
    }

    static void Section(Transform win, string title, float x, float y)
    {
        var l = UIBuild.Label(win, title + "Section", title.ToUpperInvariant(), 13, 6, InterfacePalette.toolkitTextDim, UIPivot.Left, bold: true);
        l.transform.localPosition = new Vector3(x, y, 0);
        // The rule fills what the title leaves free: for a title 60 wide it starts at -128 and is
        // 330 long, ending at 202. This holds only when x is the window's left margin, as the
        // width is worked out from the window and not from x.
        var line = UIBuild.Sprite(win, title + "Rule", "White", UiDemoSettings.Width - 56 - l.printedSize.X - 14, 1, 5,
            color: InterfacePalette.toolkitTextDim.WithAlpha(0.25f), pivot: UIPivot.Left);
        line.transform.localPosition = new Vector3(x + l.printedSize.X + 14, y, 0);
    }
}
