using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzUITabletController
{
    public const string SHOW_TABLET_INPUT = "showTablet";

    [NonSerialized] int openedFrame = -1;

    /// <summary>
    /// Closes the tablet on its own key or on Escape, the device's back key. The inputs are blocked while the game is
    /// paused, so the keys are read here directly: not in the frame that opened the tablet (that press opened it),
    /// not while a window stands over the tablet, and not while the key-binding page waits for a key.
    /// </summary>
    protected override void Update()
    {
        if (Time.frameCount == openedFrame || !TzGUIManager.isTabletActive()) return;
        if (TzDialogueManager.getDialogueWindowOpen() || capturingKey()) return;
        if (Input.GetKeyDown(KeyCode.Escape) || tabletKeyDown()) TzGUIManager.showTablet();
    }

    static bool tabletKeyDown()
    {
        var d = TzInputManager.getInputDefinition(SHOW_TABLET_INPUT);
        if (d == null) return false;
        return pressed(d.getKeyCode()) || pressed(d.getAltKeyCode());
    }

    static bool pressed(KeyCode key) => key != KeyCode.None && Input.GetKeyDown(key);

    /// <summary>The key-binding page waits for a key, or took this frame's press as the new key.</summary>
    static bool capturingKey()
    {
        if (TzInputManager.keyCapturedFrame == Time.frameCount) return true;
        var d = TzInputManager.activeInput;
        return d != null && (d.listenToInput || d.listenToAltInput);
    }
}
