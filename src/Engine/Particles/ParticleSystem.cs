using System.Numerics;

namespace Brumhall.Engine;

public enum ParticleSimulationSpace { World, Local }

/// <summary>
/// An emitter of camera-facing quads: falling earth, sand, dust, a jet, a lamp's glow. While playing it emits
/// <see cref="emissionRate"/> particles a second from its position along its forward axis, spread over a cone;
/// each lives <see cref="startLifetime"/> seconds, moves with its speed and <see cref="gravityModifier"/>, and
/// changes colour and size over its life. The particles live in fixed arrays made once for
/// <see cref="maxParticles"/>, so a running emitter allocates nothing. Simulated on game time after the late
/// per-frame calls; a paused game freezes them. An inactive or disabled emitter is neither simulated nor drawn.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    public bool playOnAwake = true;
    /// <summary>Emits for ever while playing; otherwise emission ends after <see cref="duration"/> seconds.</summary>
    public bool looping = true;
    public float duration = 5f;
    /// <summary>Particles a second while emitting.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles emitted at once each time the emitter starts playing.</summary>
    public int burstCount;
    public float startLifetime = 1f;
    public float startSpeed = 2f;
    /// <summary>Each particle's speed is <see cref="startSpeed"/> scaled by a random factor in 1 ± this.</summary>
    public float speedVariation;
    /// <summary>Edge length of a particle's quad in metres at birth.</summary>
    public float startSize = 0.2f;
    /// <summary>The size at the end of a life, as a factor of the size at birth.</summary>
    public float endSizeFactor = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    /// <summary>Multiplies the world's gravity (9.81 m/s² down) for the particles.</summary>
    public float gravityModifier;
    /// <summary>Half-angle in degrees of the cone the particles leave in, around the forward axis.</summary>
    public float shapeAngle = 15f;
    /// <summary>Radius in metres of the disc across the forward axis the particles are born on.</summary>
    public float shapeRadius;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.World;
    public int maxParticles = 1000;

    [NotCloned] bool playing;
    [NotCloned] bool emitting;
    [NotCloned] bool awakePlayed;
    [NotCloned] float playTime;
    [NotCloned] float emitCarry;
    [NotCloned] internal int worldSlot = -1;
    [NotCloned] ParticleWorld? world;

    /// <summary>Started and not stopped (its particles may outlive a stop).</summary>
    public bool isPlaying => playing;
    /// <summary>Playing and still producing particles (a non-looping emitter stops emitting after its duration).</summary>
    public bool isEmitting => playing && emitting;
    /// <summary>Not playing and no particle left alive.</summary>
    public bool isStopped => !playing && live == 0;
    public int particleCount => live;

    /// <summary>Starts emitting (from the beginning of its duration) and emits the burst.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        emitting = true;
        playTime = 0f;
        emitCarry = 0f;
        if (burstCount > 0) Emit(burstCount);
    }

    /// <summary>Stops emitting; the particles already out finish their lives.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
    }

    /// <summary>Removes every live particle at once; playing goes on.</summary>
    public void Clear() => live = 0;

    /// <summary>Advances the emitter by <paramref name="seconds"/> of game time now (emission too, while playing).</summary>
    public void Simulate(float seconds)
    {
        if (seconds > 0f) Step(seconds);
    }

    protected internal override void Awake()
    {
        if (playOnAwake && !awakePlayed)
        {
            awakePlayed = true;
            Play();
        }
    }

    protected internal override void OnEnable()
    {
        world = EngineHost.Current.GetSystem<ParticleWorld>();
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
    }

    /// <summary>World-space position of live particle <paramref name="i"/> (0 ≤ i &lt; <see cref="particleCount"/>).</summary>
    public Vector3 GetParticlePosition(int i)
    {
        if ((uint)i >= (uint)live) return Vector3.Zero;
        return simulationSpace == ParticleSimulationSpace.Local ? transform.TransformPoint(particles[i].position) : particles[i].position;
    }
}
