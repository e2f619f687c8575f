using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>The pieces of the interface that other parts wire to (the heads-up display manager takes the panels and the start screen).</summary>
public sealed record HudInterfaceParts(UIRoot root, UIPanel dialoguePanel, TzDialogueManager dialogueManager, TzUIStartScreen startScreen,
    TzUILoadingScreen loadingScreen);

/// <summary>
/// Builds the interface below the administration object, so it survives the town load and goes with exit to title:
/// the UI root, the start screen, the dialogue panel with the window manager and its templates, the advisor's
/// explanation window, the loading overlay and the busy indicator.
/// </summary>
public static class HudInterface
{
    public const int StartScreenDepth = 10;
    public const int DialoguePanelDepth = 30;
    public const int LoadingDepth = 50;
    public const int BusyDepth = 60;

    public static HudInterfaceParts Build(GameObject administration)
    {
        HudSprites.Register();
        var go = UIBuild.Child(administration.transform, "Interface");
        int uiLayer = Layers.NameToLayer("UI");
        if (uiLayer >= 0) go.layer = uiLayer;
        var root = go.AddComponent<UIRoot>();
        go.AddComponent<UICamera>();

        var startScreen = StartScreenLayout.Build(go.transform, StartScreenDepth);

        var dialoguePanel = UIBuild.Panel(go.transform, "DialoguePanel", DialoguePanelDepth);
        var queue = UIBuild.Child(dialoguePanel.transform, "WindowQueue");
        var manager = dialoguePanel.gameObject.AddComponent<TzDialogueManager>();
        manager.queueParent = queue.transform;
        WindowTemplates.Assign(manager);
        manager.explanationWindow = ExplanationLayout.Build(dialoguePanel.transform);

        var loading = BuildLoadingOverlay(go.transform);
        BuildBusyIndicator(go.transform);
        BuildTooltip(go.transform);
        return new HudInterfaceParts(root, dialoguePanel, manager, startScreen, loading);
    }

    static TzUILoadingScreen BuildLoadingOverlay(Transform parent)
    {
        var panel = UIBuild.Panel(parent, "LoadingOverlay", LoadingDepth);
        var view = panel.gameObject.AddComponent<TzUILoadingScreen>();
        var black = HudBuild.Sprite(panel.transform, "Black", "Hud_White", 1f, 1f, 0f, 0f, 0, color: new Color(0f, 0f, 0f, 0f));
        black.gameObject.AddComponent<UIStretch>().style = UIStretchStyle.Both;
        view.blackBG = black;
        panel.gameObject.SetActive(false);
        return view;
    }

    static void BuildBusyIndicator(Transform parent)
    {
        var panel = UIBuild.Panel(parent, "BusyIndicator", BusyDepth);
        var busy = panel.gameObject.AddComponent<TzUIBusyIndicator>();
        var group = UIBuild.Child(panel.transform, "Spinner");
        var anchor = group.AddComponent<UIAnchor>();
        anchor.side = UIAnchorSide.Bottom;
        anchor.pixelOffset = new System.Numerics.Vector2(0f, 90f);
        var spinner = HudBuild.Sprite(group.transform, "Dots", "Hud_Spinner", 56f, 56f, 0f, 0f, 0, color: HudPalette.yellow);
        busy.spinnerGroup = group;
        busy.spinner = spinner.transform;
        group.SetActive(false);
    }

    static void BuildTooltip(Transform parent)
    {
        var panel = UIBuild.Panel(parent, "Tooltip", BusyDepth + 5);
        var tip = panel.gameObject.AddComponent<UITooltip>();
        tip.background = HudBuild.Frame(panel.transform, "Background", "Hud_Notice", 10f, 10f, 0f, 0f, 0);
        tip.text = UIBuild.Label(panel.transform, "Text", "", 18f, 1, HudPalette.text, UIPivot.TopLeft);
    }
}
