/*
 * The handler latches a flag on "cameraMovementFinished" and checkCondition only reads it; no code
 * in the class sets it back.
 */
namespace Brumhall.Game;

/// <summary>Holds once a camera flight has finished.</summary>
public class TzConditionCameraMovementFinished : TzListeningCondition
{
    public bool triggered;

    public override void initCondition() => listen("cameraMovementFinished", onCameraMovementFinished);

    public void onCameraMovementFinished(TzEventParameter _) => triggered = true;

    public override bool checkCondition() => triggered;
}
