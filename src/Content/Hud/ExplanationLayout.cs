/*
 * Builds the window's objects under the given dialogue panel, stores the parts it has to drive in
 * the TzUIExplanationWindow component and returns that component, with the panel switched off.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>The advisor's explanation window: a dimmed screen, Mavo and his speech bubble, and a close button.</summary>
public static class ExplanationLayout
{
    public static TzUIExplanationWindow Build(Transform dialoguePanel)
    {
        // One step above BigDepth, to draw over windows at that depth.
        var panel = UIBuild.Panel(dialoguePanel, "ExplanationWindow", WindowTemplates.BigDepth + 1);
        var w = panel.gameObject.AddComponent<TzUIExplanationWindow>();
        var t = panel.transform;
        w.backgroundBlur = InterfaceKit.Dimmer(t, "BackgroundBlur", 0.5f, 0);
        var group = InterfaceKit.Group(t, "GroupWindow");
        w.groupWindow = group;
        // Figure, bubble, texts and button hang on the group, while the dimmer stays outside it,
        // so moving the group leaves the dimmer in place.
        var g = group.transform;
        // Mavo stands with his feet on the line of the bubble's lower edge.
        w.spriteMavo = InterfaceKit.Sprite(g, "Mavo", AdvisorFigure.SpriteName, AdvisorFigure.Width, AdvisorFigure.Height, -330f, 110f, 2);
        InterfaceKit.Frame(g, "Bubble", "Hud_Bubble", 520f, 200f, 60f, 60f, 3);
        InterfaceKit.Sprite(g, "BubbleTail", "Hud_BubbleTail", 48f, 48f, -218f, 96f, 3);
        // Starting at -180 with a width of 430, the header ends at 250, short of the close
        // button's left edge at 280.
        w.labelHeader = InterfaceKit.Text(g, "LabelHeader", "", 26f, -180f, 128f, 5, InterfacePalette.textDark, UIPivot.Left, bold: true, lineWidth: 430f);
        w.labelText = InterfaceKit.Text(g, "LabelText", "", 22f, -180f, 98f, 5, InterfacePalette.bubbleText, UIPivot.TopLeft, lineWidth: 450f);
        var close = InterfaceKit.Button(g, "ButtonClose", 52f, 52f, 306f, 150f, 6, InterfacePalette.red, "Hud_IconCross", 28f);
        w.closeButton = close.button;
        panel.gameObject.SetActive(false);
        return w;
    }
}
