using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Hears the device's low-memory notice (never raised on the desktop) and tells the player.</summary>
public class TzMemoryManager : Behaviour
{
    public void RecievedMemoryWarning(string message)
    {
        Log.Warning("Memory Warning!");
        TzAdministration.showMessageText("Memory Warning", 5f, false, -400);
    }
}
