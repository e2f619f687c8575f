/*
 * Subscribing in initCondition means that only a window closed from then on sets the flag, which
 * checkCondition reads and no code here clears.
 */
namespace Brumhall.Game;

/// <summary>Holds once the mission result window has been closed.</summary>
public class TzConditionMissionResultWindowClosed : TzListeningCondition
{
    public const string MISSION_RESULTS_WINDOW_CLOSED_EVENT_NAME = "missionResultsWindowClosed";

    public bool closed;

    public override void initCondition() => listen(MISSION_RESULTS_WINDOW_CLOSED_EVENT_NAME, onClosed);

    public void onClosed(TzEventParameter _) => closed = true;

    public override bool checkCondition() => closed;
}
