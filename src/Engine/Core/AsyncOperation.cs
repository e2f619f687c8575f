namespace Brumhall.Engine;

/// <summary>A scene load in progress. Poll <see cref="isDone"/>, or yield it from a step routine.</summary>
public sealed class AsyncOperation
{
    internal int framesLeft;
    internal Action? activate;
    Action<AsyncOperation>? completedHandlers;

    public bool isDone { get; internal set; }
    /// <summary>0..0.9 while loading, 0.9 while held by <see cref="allowSceneActivation"/>, 1 when done.</summary>
    public float progress { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    /// <summary>Kept for callers that raise the loading priority; loads here always run at one speed.</summary>
    public int priority { get; set; }

    public event Action<AsyncOperation> completed
    {
        add { if (isDone) value(this); else completedHandlers += value; }
        remove => completedHandlers -= value;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completedHandlers?.Invoke(this);
        completedHandlers = null;
    }
}
