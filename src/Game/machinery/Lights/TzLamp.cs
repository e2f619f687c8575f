using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// One lamp of a machine: a glowing mesh on its own object that lights while the lamp plays, steadily or
/// flashing. It answers the calls a glow emitter would (play, stop, clear, playing).
/// </summary>
public class TzLamp : Behaviour
{
    /// <summary>Seconds of one on-and-off cycle; 0 is a steady light.</summary>
    public float flashPeriod;
    bool playing;
    readonly List<Renderer> glows = new();

    public bool isPlaying => playing;

    protected override void Awake()
    {
        gameObject.GetComponentsInChildren(true, glows);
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

    /// <summary>A lamp has no glow left over to clear once stopped.</summary>
    public void Clear()
    {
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
    }
}
