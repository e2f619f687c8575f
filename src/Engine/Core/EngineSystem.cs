namespace Brumhall.Engine;

/// <summary>
/// An engine service that takes part in the frame (physics, the UI toolkit, audio). One instance per host,
/// created on first use through <see cref="EngineHost.GetSystem{T}"/>. Systems run in ascending <see cref="order"/>.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    public EngineHost host { get; internal set; } = null!;
    public virtual int order => 0;

    /// <summary>After the FixedUpdate calls of a physics step: simulate and send contact and trigger reports here.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>After input was read, before the per-frame calls (the UI toolkit delivers its events here).</summary>
    public virtual void EarlyUpdate() { }
    /// <summary>After the late per-frame calls.</summary>
    public virtual void LateFrame() { }
    /// <summary>After the pre-render calls, before drawing.</summary>
    public virtual void PreRender() { }
    /// <summary>After drawing and the end-of-frame routines, before destroys.</summary>
    public virtual void EndOfFrame() { }
    public virtual void SceneUnloaded(Scene scene) { }
    public virtual void Dispose() { }
}
