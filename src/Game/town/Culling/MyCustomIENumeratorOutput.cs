using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Hands a result from a step routine to the routine that waits for it.</summary>
public class MyCustomIENumeratorOutput
{
    public object? output;
    public bool isDone;
    public bool failed;

    public void SetOutput(object? obj)
    {
        output = obj;
        isDone = true;
    }

    public object? GetOutput()
    {
        if (!isDone) Log.Error("MyCustomIENumeratorOutput: GetOuput but is not done yet!");
        return output;
    }

    public bool IsDone() => isDone;
    public void SetFailed() => failed = true;
    public bool Failed() => failed;
}
