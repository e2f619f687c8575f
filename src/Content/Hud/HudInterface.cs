using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>The pieces of the interface that other parts wire to (the heads-up display manager takes the panels and the start screen).</summary>
public sealed record HudInterfaceParts(UIPanel dialoguePanel, TzDialogueManager dialogueManager, TzUIStartScreen startScreen);

/// <summary>
/// Builds the start screen and the windows under the interface root (which sits below the administration object,
/// so it survives the town load and goes with exit to title): the start screen, the dialogue panel with the window
/// manager and its templates, the advisor's explanation window, the busy indicator and the tooltip.
/// </summary>
public static class HudInterface
{
    public const int StartScreenDepth = 10;
    public const int DialoguePanelDepth = 30;
    public const int BusyDepth = 60;

    public static HudInterfaceParts Build(Transform interfaceRoot)
    {
        InterfaceAtlas.Register();
        var go = interfaceRoot.gameObject;
        var startScreen = StartScreenLayout.Build(go.transform, StartScreenDepth);
        startScreen.gameObject.SetActive(false);

        var dialoguePanel = UIBuild.Panel(go.transform, "DialoguePanel", DialoguePanelDepth);
        var queue = UIBuild.Child(dialoguePanel.transform, "WindowQueue");
        var manager = dialoguePanel.gameObject.AddComponent<TzDialogueManager>();
        manager.queueParent = queue.transform;
        WindowTemplates.Assign(manager);
        manager.explanationWindow = ExplanationLayout.Build(dialoguePanel.transform);

        BuildBusyIndicator(go.transform);
        BuildTooltip(go.transform);
        return new HudInterfaceParts(dialoguePanel, manager, startScreen);
    }

    static void BuildBusyIndicator(Transform parent)
    {
        var panel = UIBuild.Panel(parent, "BusyIndicator", BusyDepth);
        var busy = panel.gameObject.AddComponent<TzUIBusyIndicator>();
        var group = InterfaceKit.Pinned(panel.transform, "Spinner", UIAnchorSide.Bottom, 0f, 90f);
        var spinner = InterfaceKit.Sprite(group.transform, "Dots", "Hud_Spinner", 56f, 56f, 0f, 0f, 0, color: InterfacePalette.yellow);
        busy.spinnerGroup = group;
        busy.spinner = spinner.transform;
        group.SetActive(false);
    }

    static void BuildTooltip(Transform parent)
    {
        var panel = UIBuild.Panel(parent, "Tooltip", BusyDepth + 5);
        var tip = panel.gameObject.AddComponent<UITooltip>();
        tip.background = InterfaceKit.Frame(panel.transform, "Background", "Hud_Notice", 10f, 10f, 0f, 0f, 0);
        tip.text = UIBuild.Label(panel.transform, "Text", "", 18f, 1, InterfacePalette.text, UIPivot.TopLeft);
    }
}
