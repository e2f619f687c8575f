namespace Brumhall.Game;

/// <summary>
/// A manager above the foundation that takes part in the game flow, registered with the administration under its
/// role. The administration calls the roles in the order the flow needs; a hook a manager does not need stays empty.
/// </summary>
public interface ITzGameFlowStep
{
    /// <summary>After the texts and profiles are read, before the town loads.</summary>
    void onStartUp() { }

    /// <summary>After a profile became current; restorable objects restore as they register.</summary>
    void onProfileLoaded() { }

    /// <summary>At the start of play, before the intro flight.</summary>
    void onGameStart() { }

    /// <summary>On exit to title, before the event bus is emptied and the start scene loads.</summary>
    void onExitToTitle() { }
}
