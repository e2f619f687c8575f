namespace Brumhall.Engine;

public sealed partial class EngineHost
{
    /// <summary>
    /// Runs frames until quit, or until the frame count reaches <paramref name="maxFrames"/> when it is above 0.
    /// An exception that escapes a frame ends the loop with a log line, and the quit hooks and the settings
    /// write still run, as on a normal quit, so the player's progress is saved. False when the loop ended on an error.
    /// </summary>
    public bool RunLoop(int maxFrames = 0)
    {
        try
        {
            while (!quitRequested)
            {
                RunFrame();
                if (maxFrames > 0 && time.frameCount >= maxFrames) break;
            }
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "EngineHost: the game stopped on an error");
            SaveOnError();
            return false;
        }
    }

    void SaveOnError()
    {
        try
        {
            if (!quitRequested) RequestQuit();
            else settings.Save();
        }
        catch (Exception e) { Log.Exception(e, "EngineHost: the save after the error failed too"); }
    }
}
