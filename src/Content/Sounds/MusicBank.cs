using Brumhall.Engine;
using static Brumhall.Content.Sounds.MusicSynth;

namespace Brumhall.Content.Sounds;

/// <summary>
/// The game's music: calm pieces of chords, bass and a simple tune, made as PCM when the music player is built.
/// Each piece runs its form A A B A over a four-bar chord loop and ends on its home chord, so the next piece (or
/// the same one again) follows on without a seam.
/// </summary>
public static partial class MusicBank
{
    /// <summary>A chord as its root in semitones above the key and whether it is minor.</summary>
    public readonly record struct Chord(int root, bool minor);

    /// <summary>One piece: its name, key (MIDI note of the home chord's root), tempo and the two chord loops.</summary>
    public sealed record Piece(string name, int key, float bpm, Chord[] verse, Chord[] bridge, int seed);

    static readonly Chord I = new(0, false), ii = new(2, true), iii = new(4, true), IV = new(5, false), V = new(7, false), vi = new(9, true);

    public static readonly Piece[] pieces =
    [
        new("music_morning_yard", 60, 76f, [I, vi, IV, V], [IV, I, ii, V], 3),
        new("music_open_road", 55, 84f, [I, IV, vi, V], [vi, IV, I, V], 7),
        new("music_evening_site", 57, 68f, [vi, IV, I, V], [ii, vi, IV, V], 11),
    ];

    /// <summary>
    /// Every piece as a clip, in the order the player goes round them. The samples are made on a worker thread:
    /// each clip is ready as soon as its piece is done (the first after a fraction of a second), so start-up does
    /// not wait for minutes of music.
    /// </summary>
    public static AudioClip[] Library()
    {
        var clips = new AudioClip[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) clips[i] = AudioClip.CreateLoading(pieces[i].name, Length(pieces[i]), 1, RATE);
        Task.Run(() =>
        {
            for (int i = 0; i < pieces.Length; i++)
            {
                try { clips[i].FinishLoading(Render(pieces[i])); }
                catch (Exception) { clips[i].FailLoading(); }
            }
        });
        return clips;
    }

    /// <summary>Samples of a piece: 32 bars of four beats and a closing bar.</summary>
    public static int Length(Piece p) => (int)((BARS + 1) * 4f * 60f / p.bpm * RATE);

    const int BARS = 32;

    /// <summary>The piece's samples: 32 bars of four beats and a closing bar on the home chord.</summary>
    public static float[] Render(Piece p)
    {
        float beat = 60f / p.bpm, bar = 4f * beat;
        var form = new[] { p.verse, p.verse, p.bridge, p.verse };
        var buf = new float[Length(p)];
        var rnd = new Random(p.seed);
        var verseTune = Tune(rnd, p.verse);
        var bridgeTune = Tune(rnd, p.bridge);
        int b = 0;
        for (int section = 0; section < form.Length; section++)
        {
            var chords = form[section];
            var tune = ReferenceEquals(chords, p.bridge) ? bridgeTune : verseTune;
            for (int pass = 0; pass < 2; pass++)
                for (int c = 0; c < chords.Length; c++, b++)
                {
                    float t = b * bar;
                    Pad(buf, t, bar, p.key, chords[c]);
                    Bass(buf, t, beat, p.key, chords[c], section == 2);
                    // The second pass of a section closes its tune on the chord's root.
                    bool closing = pass == 1 && c == chords.Length - 1;
                    Melody(buf, t, beat, p.key, tune[c], closing, chords[c]);
                }
        }
        float end = b * bar;
        Pad(buf, end, bar, p.key, new Chord(0, false), fade: true);
        Note(buf, end, bar, Hz(p.key - 24), 0.3f, BASS, 0.01f, 1.2f, 0.1f, bar * 0.8f);
        Soften(buf, 0.55f);
        // Below the effects (which peak at 0.55 to 0.75), so the music stays in the background.
        return SoundSynth.Normalise(buf, 0.45f);
    }
}
