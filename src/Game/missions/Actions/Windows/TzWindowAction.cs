using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// An action that shows a window and ends on the next <see cref="closeEvent"/>. One with nothing to show, or with no
/// window manager to show it, is reported and ends at once so the task is never stuck behind a window that never opens.
/// </summary>
public abstract class TzWindowAction : TzMissionAction
{
    bool closed;
    bool listening;

    /// <summary>The event that closes the window.</summary>
    protected abstract string closeEvent { get; }

    /// <summary>What the window is, for the log.</summary>
    protected abstract string windowName { get; }

    /// <summary>Why there is nothing to show, or null when there is.</summary>
    protected virtual string? nothingToShow() => null;

    protected abstract void show(ITzMissionWindows windows);

    public override void initAction()
    {
        closed = false;
        var problem = nothingToShow();
        if (problem != null)
        {
            TzMissionActionLinks.report(this, problem);
            closed = true;
            return;
        }
        if (!TzMissionActionLinks.windows.tryGet(out var w))
        {
            TzMissionActionLinks.report(this, $"no window manager to show the {windowName}, the task goes on without it");
            closed = true;
            return;
        }
        if (!listening) TzEventManager.subscribeEvent(closeEvent, onClosed);
        listening = true;
        show(w);
    }

    public void onClosed(TzEventParameter _) => closed = true;

    public override bool doAction() => closed;

    public override void endAction() => stopListening();

    void stopListening()
    {
        if (!listening) return;
        listening = false;
        TzEventManager.unsubscribeEvent(closeEvent, onClosed);
    }

    protected override void OnDestroy()
    {
        stopListening();
        base.OnDestroy();
    }

    public override void onRestore()
    {
        base.onRestore();
        if (state == TzMissionActionState.Started) initAction();
    }
}
