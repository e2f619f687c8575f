using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What every big window shares: it holds back small notices, pauses the game only if it was running, and gives
/// the pause back only once and only if it took it.
/// </summary>
public abstract class TzUIModalWindow : TzUIWindow
{
    public bool pausedGame;
    [NonSerialized] bool closed;

    protected void pause()
    {
        if (!TzAdministration.gamePaused)
        {
            TzAdministration.SetGamePaused(true, true);
            pausedGame = true;
        }
        else pausedGame = false;
    }

    /// <summary>Gives the pause back if this window took it; cleared after, so a second call (a button, then the close) does nothing.</summary>
    protected void unpause()
    {
        if (!pausedGame) return;
        pausedGame = false;
        TzAdministration.SetGamePaused(false, true);
    }

    protected void openModal()
    {
        TzDialogueManager.setDialogueWindowOpen(true);
        pause();
    }

    /// <summary>The common close: unpause, the closing event (before the flag), flag cleared, destroyed. Runs once.</summary>
    protected void closeModal(string? eventName, Action? afterUnpause = null)
    {
        if (closed) return;
        closed = true;
        unpause();
        afterUnpause?.Invoke();
        if (eventName != null) TzEventManager.fireEvent(eventName, new TzEventParameter());
        TzDialogueManager.setDialogueWindowOpen(false);
        destroyWindow();
    }
}
