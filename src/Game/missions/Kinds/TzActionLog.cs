using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Writes its text to the debug log and ends at once.</summary>
public class TzActionLog : TzMissionAction
{
    public string logText = "";

    public override void initAction() => Log.Info(logText);

    public override bool doAction() => true;
}
