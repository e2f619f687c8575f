using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Bench;

/// <summary>
/// A busy site's particles beside a scenario's own: four streams and dust clouds that keep about 2,000 particles
/// alive, and a camera over them whose view the particles are gathered for each frame, as the backend does.
/// </summary>
public sealed class SiteParticles
{
    public const int Target = 2000;
    public readonly Camera camera;
    public readonly ParticleWorld world;
    public readonly ParticleBatch batch = new(16384);

    SiteParticles(Camera camera, ParticleWorld world)
    {
        this.camera = camera;
        this.world = world;
    }

    public static SiteParticles Add(EngineHost host, Vector3 around)
    {
        var root = new GameObject("SiteParticles");
        for (int i = 0; i < 4; i++)
        {
            var ps = i % 2 == 0
                ? MachineryEffects.TipperStream(root.transform, around + new Vector3(i * 6f - 9f, 3f, 0f))
                : MachineryEffects.Dust(root.transform, around + new Vector3(i * 6f - 9f, 0.5f, 4f));
            ps.gameObject.SetActive(true);
            ps.emissionRate = 500f / ps.startLifetime;
            ps.maxParticles = 600;
            ps.Play();
        }
        var cam = new GameObject("BenchCamera").AddComponent<Camera>();
        cam.transform.position = around + new Vector3(0f, 12f, -25f);
        cam.transform.LookAt(around);
        return new SiteParticles(cam, host.GetSystem<ParticleWorld>());
    }
}
