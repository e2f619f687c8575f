using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// One lamp of a machine: a glowing lens mesh on its own object, with a halo of glow particles below it, that lights
/// while the lamp plays, steadily or flashing. It answers the calls a glow emitter would (play, stop, clear, playing).
/// </summary>
public class TzLamp : Behaviour
{
    /// <summary>Seconds of one on-and-off cycle; 0 is a steady light.</summary>
    public float flashPeriod;
    bool playing;
    readonly List<Renderer> glows = new();
    readonly List<ParticleSystem> halos = new();

    public bool isPlaying => playing;

    protected override void Awake()
    {
        gameObject.GetComponentsInChildren(true, glows);
        gameObject.GetComponentsInChildren(true, halos);
        show(false);
    }

    public void Play()
    {
        playing = true;
        show(lit());
    }

    public void Stop()
    {
        playing = false;
        show(false);
    }

    /// <summary>Takes the glow that is still fading away off at once.</summary>
    public void Clear()
    {
        foreach (var h in halos) if (h != null) h.Clear();
        if (!playing) show(false);
    }

    protected override void Update()
    {
        if (playing && flashPeriod > 0) show(lit());
    }

    bool lit() => flashPeriod <= 0 || Time.time % flashPeriod < flashPeriod * 0.5f;

    void show(bool on)
    {
        foreach (var r in glows) if (r != null) r.enabled = on;
        foreach (var h in halos)
        {
            if (h == null) continue;
            if (on && !h.isPlaying) h.Play();
            else if (!on && h.isPlaying) h.Stop();
        }
    }
}
