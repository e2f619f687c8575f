namespace Brumhall.Engine.Raylib;

/// <summary>The particles of a camera's view, drawn after the transparent surfaces in one call.</summary>
internal sealed partial class SceneRenderer
{
    readonly ParticleRenderer particles = new();

    public int drawnParticles => particles.drawnParticles;

    void DrawParticles(RenderWorld world, Camera cam) => particles.Draw(world.host.GetSystem<ParticleWorld>(), cam);

    void DisposeParticles() => particles.Dispose();
}
