using static Brumhall.Content.Sounds.MusicSynth;

namespace Brumhall.Content.Sounds;

public static partial class MusicBank
{
    static readonly float[] PAD = [1f, 0.3f, 0.08f];
    static readonly float[] BASS = [1f, 0.45f, 0.15f];
    static readonly float[] LEAD = [1f, 0.25f, 0.12f, 0.04f];
    /// <summary>The major pentatonic scale: it sounds over every chord of the loops.</summary>
    static readonly int[] SCALE = [0, 2, 4, 7, 9];

    /// <summary>Rhythms of a bar in beats: (start, length) pairs.</summary>
    static readonly (float at, float len)[][] RHYTHMS =
    [
        [(0f, 1.5f), (1.5f, 0.5f), (2f, 2f)],
        [(0f, 1f), (1f, 1f), (2f, 1f), (3f, 1f)],
        [(0f, 2f), (2f, 1f), (3f, 1f)],
        [(0.5f, 1f), (1.5f, 0.5f), (2f, 1.5f), (3.5f, 0.5f)],
        [(0f, 3f), (3f, 1f)],
    ];

    /// <summary>One bar of a tune: its rhythm and the scale steps of its notes.</summary>
    sealed record TuneBar((float at, float len)[] rhythm, int[] steps);

    /// <summary>A tune for a chord loop: a gentle walk on the scale, one bar per chord.</summary>
    static TuneBar[] Tune(Random rnd, Chord[] chords)
    {
        var bars = new TuneBar[chords.Length];
        int step = 5 + rnd.Next(3);
        for (int c = 0; c < chords.Length; c++)
        {
            var rhythm = RHYTHMS[rnd.Next(RHYTHMS.Length)];
            var steps = new int[rhythm.Length];
            for (int n = 0; n < rhythm.Length; n++)
            {
                step += rnd.Next(5) - 2;
                if (step < 3) step = 4;
                if (step > 10) step = 9;
                steps[n] = step;
            }
            bars[c] = new TuneBar(rhythm, steps);
        }
        return bars;
    }

    static int ScaleNote(int key, int step) => key + 12 * (step / SCALE.Length) + SCALE[step % SCALE.Length];

    /// <summary>The chord held for the bar, overlapping the next one a little so the change is soft.</summary>
    static void Pad(float[] buf, float start, float bar, int key, Chord chord, bool fade = false)
    {
        int root = key + chord.root;
        if (root > key + 6) root -= 12;
        int[] notes = [root, root + (chord.minor ? 3 : 4), root + 7];
        foreach (var n in notes)
            Note(buf, start, bar + (fade ? 0f : 0.35f), Hz(n), 0.11f, PAD, 0.35f, 0f, 1f, fade ? bar * 0.9f : 0.45f);
    }

    /// <summary>Root on the first beat and root or fifth on the third; the bridge walks on every beat.</summary>
    static void Bass(float[] buf, float start, float beat, int key, Chord chord, bool walking)
    {
        int root = key - 24 + chord.root;
        if (walking)
        {
            int[] walk = [root, root + 7, root + 12, root + 7];
            for (int i = 0; i < 4; i++) Note(buf, start + i * beat, beat, Hz(walk[i]), 0.3f, BASS, 0.01f, 0.35f, 0.35f, 0.08f);
            return;
        }
        Note(buf, start, 2f * beat, Hz(root), 0.34f, BASS, 0.01f, 0.6f, 0.4f, 0.1f);
        Note(buf, start + 2f * beat, 2f * beat, Hz(root + 7), 0.28f, BASS, 0.01f, 0.6f, 0.4f, 0.1f);
    }

    static void Melody(float[] buf, float start, float beat, int key, TuneBar bar, bool closing, Chord chord)
    {
        int lead = key;
        for (int n = 0; n < bar.rhythm.Length; n++)
        {
            var (at, len) = bar.rhythm[n];
            int note = ScaleNote(lead, bar.steps[n]);
            // The last note of a closing bar lands on the chord's root, an octave up.
            if (closing && n == bar.rhythm.Length - 1) note = lead + 12 + chord.root - (chord.root > 6 ? 12 : 0);
            Note(buf, start + at * beat, len * beat, Hz(note), 0.2f, LEAD, 0.02f, 0.45f, 0.45f, 0.09f, vibrato: 0.003f);
        }
    }
}
