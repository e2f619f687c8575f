/*
 * Builds the on-screen driving and working controls and ties them to vehicle modes. ModePanels is
 * the way in: it creates the wheels and tracks panels, then one panel for each entry of
 * HudFleet.Panels, hides them and lists them in gui.vehicleGUIs by vehicle and mode id. Pad turns
 * a HudPad into arrows, a plate and captions, and the arrows, sliders and pedals are bound to
 * input ids from HudInputs. WheelsPanel also stores its sliders and accelerator on the manager.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Hud;

public static partial class HudDisplayLayout
{
    /// <summary>
    /// With a step of 78 and arrows of 76, neighbouring arrows of a cross stand 2 units apart; an
    /// ARROW_SIZE above the step would make their corners overlap.
    /// </summary>
    const float PAD_STEP = 78f;
    const float ARROW_SIZE = 76f;

    /// <summary>The wheeled vehicles' driving panel: steering slider, brake and accelerator, or the accelerating slider instead of the pedal.</summary>
    static GameObject WheelsPanel(TzGUIManager gui, Transform hud)
    {
        var panel = UIBuild.Child(hud, "Panel_" + HudFleet.WHEELS);
        var steer = Anchored(panel.transform, "SteeringSlider", UIAnchorSide.BottomLeft, 210f, 72f);
        BindSlider(steer, TouchSlider(steer, 340f, 64f, UISliderDirection.Horizontal, 0.5f), HudInputs.STEER_LEFT, HudInputs.STEER_RIGHT, 0.5f);
        Sprite(steer.transform, "ArrowLeft", "HudArrowLeft", 28f, 28f, -150f, 0f, 2, color: new Color(1f, 1f, 1f, 0.6f));
        Sprite(steer.transform, "ArrowRight", "HudArrowRight", 28f, 28f, 150f, 0f, 2, color: new Color(1f, 1f, 1f, 0.6f));
        gui.steeringSlider = steer;

        var accel = Anchored(panel.transform, "AcceleratingSlider", UIAnchorSide.BottomRight, -72f, 150f);
        BindSlider(accel, TouchSlider(accel, 64f, 240f, UISliderDirection.Vertical, 0f), "", HudInputs.ACCELERATE, 0f);
        // The slider and the accelerator pedal share a corner, both 72 units in from the right, so
        // showing both would make them overlap; the pedal is the one left active here.
        accel.SetActive(false);
        gui.acceleratingSlider = accel;

        var pedals = Anchored(panel.transform, "Pedals", UIAnchorSide.BottomRight, 0f, 0f);
        gui.acceleratingButton = Pedal(pedals.transform, "ButtonAccelerate", "HudPedalGas", 76f, 132f, -72f, 90f, HudInputs.ACCELERATE);
        // The returned button is not kept: RegisterButtons finds this pedal by its object name, so
        // "ButtonBrake" must match the entry in HudButtonIds.Buttons, or null is registered for
        // it.
        Pedal(pedals.transform, "ButtonBrake", "HudPedalBrake", 112f, 92f, -192f, 68f, HudInputs.HANDBRAKE);
        return panel;
    }

    /// <summary>The tracked machines' driving panel: one lever per track.</summary>
    static GameObject TracksPanel(Transform hud)
    {
        var panel = UIBuild.Child(hud, "Panel_" + HudFleet.TRACKS);
        Pad(panel.transform, new HudPad(HudCorner.BottomLeft, "hud_trackLeft", HudInputs.TRACK_LEFT_FORWARD, HudInputs.TRACK_LEFT_BACKWARD));
        Pad(panel.transform, new HudPad(HudCorner.BottomRight, "hud_trackRight", HudInputs.TRACK_RIGHT_FORWARD, HudInputs.TRACK_RIGHT_BACKWARD));
        return panel;
    }

    /// <summary>One panel object per layout, shared by every vehicle and mode that uses it; all start hidden.</summary>
    static void ModePanels(TzGUIManager gui, Transform hud)
    {
        var panels = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            [HudFleet.WHEELS] = WheelsPanel(gui, hud),
            [HudFleet.TRACKS] = TracksPanel(hud),
        };
        foreach (var (name, pads) in HudFleet.Panels)
        {
            var panel = UIBuild.Child(hud, "Panel_" + name);
            foreach (var pad in pads) Pad(panel.transform, pad);
            // A panel named like WHEELS or TRACKS would replace that entry, and the replaced
            // object would escape the hiding loop below.
            panels[name] = panel;
        }
        foreach (var p in panels.Values) p.SetActive(false);
        // Modes hold references to shared panels: "Tipper" serves three vehicle ids, so changing
        // it changes all three. The forklift yields two entries with the mode id "drive", one for
        // Wheels and one for Forklift. A panel name absent from the dictionary throws here, while
        // the display is being built.
        gui.vehicleGUIs = HudFleet.Vehicles.Select(v => new TzVehicleGUI
        {
            vehicleID = v.vehicleID,
            vehicleModeGUIs = v.modes.Select(m => new TzVehicleModeGUI
            {
                vehicleModeID = m.mode,
                vehicleModeGO = panels[m.panel],
                vehicleModeSpriteName = m.icon,
            }).ToArray(),
        }).ToArray();
    }

    /// <summary>A cross of arrow buttons in a bottom corner with the captions of its two axes.</summary>
    static void Pad(Transform panel, HudPad pad)
    {
        bool vertical = pad.up.Length > 0 || pad.down.Length > 0;
        bool horizontal = pad.left.Length > 0 || pad.right.Length > 0;
        // A full cross stands higher, so the caption below it keeps its plate clear of the screen's bottom edge.
        float y = vertical && horizontal ? 168f : 150f;
        var (side, x) = pad.corner switch
        {
            HudCorner.BottomLeft => (UIAnchorSide.BottomLeft, 150f),
            HudCorner.Bottom => (UIAnchorSide.Bottom, 0f),
            _ => (UIAnchorSide.BottomRight, -150f),
        };
        var go = Anchored(panel, "Pad_" + pad.verticalCaption, side, x, y);
        float back = vertical && horizontal ? 248f : 120f;
        // A full cross gets a plate of 248 by 248, a vertical pad 120 by 252 and a horizontal one
        // 252 by 120, since 120 * 2.1 = 252.
        Sprite(go.transform, "Plate", "HudRound", vertical && horizontal ? back : (horizontal ? back * 2.1f : back),
            vertical && horizontal ? back : (vertical ? back * 2.1f : back), 0f, 0f, 0, color: new Color(0.10f, 0.12f, 0.16f, 0.55f));
        if (pad.up.Length > 0) Arrow(go.transform, "HudArrowUp", 0f, PAD_STEP, pad.up);
        if (pad.down.Length > 0) Arrow(go.transform, "HudArrowDown", 0f, -PAD_STEP, pad.down);
        if (pad.left.Length > 0) Arrow(go.transform, "HudArrowLeft", -PAD_STEP, 0f, pad.left);
        if (pad.right.Length > 0) Arrow(go.transform, "HudArrowRight", PAD_STEP, 0f, pad.right);
        if (vertical) PadCaption(go.transform, "CaptionVertical", pad.verticalCaption, PAD_STEP + 56f);
        // Under a down arrow the caption sits at -134; without vertical arrows -56 is enough, as
        // the row's arrows reach down only to -38.
        if (horizontal) PadCaption(go.transform, "CaptionHorizontal", pad.horizontalCaption, vertical ? -PAD_STEP - 56f : -56f);
    }

    /// <summary>An axis caption on a dark plate sized to its text, so it reads over the road's markings and a bright sky.</summary>
    static void PadCaption(Transform pad, string name, string textId, float y)
    {
        var caption = Caption(pad, name, textId, 0f, y);
        var backdrop = caption.gameObject.AddComponent<HudLabelBackdrop>();
        backdrop.label = caption.GetComponent<UILabel>();
        // The plate starts at 10 by 10 whatever the text and is hidden below; fitting it is left
        // to the HudLabelBackdrop, which holds both label and plate.
        backdrop.backdrop = Plate(pad, name + "Backdrop", 10f, 10f, 0f, y, 3);
        backdrop.backdrop.gameObject.SetActive(false);
    }

    /// <summary>
    /// The object name comes from the input id, as in "Button_boomUp", so it repeats across panels
    /// that drive the same input.
    /// </summary>
    static void Arrow(Transform pad, string sprite, float x, float y, string inputId) =>
        IconButton(pad, "Button_" + inputId, ARROW_SIZE, x, y, 2, sprite, 36f, inputId: inputId);

    static UIButton Pedal(Transform parent, string name, string sprite, float w, float h, float x, float y, string inputId)
    {
        var go = UIBuild.Child(parent, name, x, y);
        var b = Face(go, sprite, w, h, 2, new Color(0.86f, 0.88f, 0.9f), null, new Color(0.6f, 0.62f, 0.66f), UISpriteType.Simple, "Face");
        BindInput(go, inputId);
        return b;
    }
}
