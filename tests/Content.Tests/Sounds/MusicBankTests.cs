/*
 * Tests the music by rendering it and measuring the samples. Rms gives the loudness of a stretch
 * and Correlation the likeness of two stretches, which lets the tests check repeats, contrast and
 * the quiet ending without stored reference audio. The last test compares the library's clips with
 * a direct render.
 */
using Brumhall.Content.Sounds;

namespace Brumhall.Content.Tests.Sounds;

public sealed class MusicBankTests
{
    /// <summary>
    /// Passing indices makes each piece a test case of its own.
    /// </summary>
    public static TheoryData<int> Pieces => new(Enumerable.Range(0, MusicBank.pieces.Length));

    static float Rms(float[] b, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += b[i] * (double)b[i];
        return (float)Math.Sqrt(sum / count);
    }

    /// <summary>
    /// Dividing by both energies takes loudness out: 1 means the same shape, 0 no likeness, -1 an
    /// inverted copy. The small constant makes silence give 0 instead of NaN.
    /// </summary>
    static double Correlation(float[] b, int a, int c, int count)
    {
        double ab = 0, aa = 0, cc = 0;
        for (int i = 0; i < count; i++)
        {
            ab += b[a + i] * (double)b[c + i];
            aa += b[a + i] * (double)b[a + i];
            cc += b[c + i] * (double)b[c + i];
        }
        return ab / Math.Sqrt(aa * cc + 1e-12);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void APieceIsACalmTuneOfOneToThreeMinutesThatEndsQuietly(int index)
    {
        var p = MusicBank.pieces[index];
        var b = MusicBank.Render(p);
        float seconds = b.Length / (float)MusicSynth.RATE;
        Assert.InRange(seconds, 60f, 180f);
        Assert.InRange(b.Max(MathF.Abs), 0.3f, 0.5f);

        // Tones, not noise: white noise crosses zero about every other sample.
        int crossings = 0;
        for (int i = 1; i < b.Length; i++) if ((b[i - 1] < 0f) != (b[i] < 0f)) crossings++;
        Assert.InRange(crossings / (float)b.Length, 0.002f, 0.12f);

        // The verse is played twice: its second and third bars come back unchanged four bars later.
        float barSeconds = 4f * 60f / p.bpm;
        // Bars count from 0. At 120 bpm a bar lasts 4 * 60 / 120 = 2 seconds, so At(1) is the
        // sample 2 seconds in, and At(2) used as a count spans two bars.
        int At(int bar) => (int)(bar * barSeconds * MusicSynth.RATE);
        Assert.True(Correlation(b, At(1), At(5), At(2)) > 0.95, "the verse does not repeat");
        // The bridge is different music.
        Assert.True(Correlation(b, At(1), At(17), At(2)) < 0.8, "the bridge repeats the verse");

        // It fades out on its home chord and starts from silence, so the next piece follows without a click.
        float body = Rms(b, 0, b.Length);
        // Compares the last tenth of a second with the whole piece, so the limit does not depend
        // on how loud the piece is.
        Assert.True(Rms(b, b.Length - MusicSynth.RATE / 10, MusicSynth.RATE / 10) < 0.05f * body, "the end is not quiet");
        Assert.True(MathF.Abs(b[0]) < 0.01f);
    }

    [Fact]
    public void ThePiecesDiffer()
    {
        var rendered = MusicBank.pieces.Select(MusicBank.Render).ToArray();
        for (int i = 0; i < rendered.Length; i++)
            for (int j = i + 1; j < rendered.Length; j++)
            {
                int n = Math.Min(rendered[i].Length, rendered[j].Length);
                var a = rendered[i].AsSpan(0, n).ToArray();
                // Correlation compares two places in one buffer, so both pieces are cut to the
                // shorter length and joined; the second then starts at n.
                var both = a.Concat(rendered[j].AsSpan(0, n).ToArray()).ToArray();
                Assert.True(Math.Abs(Correlation(both, 0, n, n)) < 0.5, $"pieces {i} and {j} sound alike");
            }
    }

    [Fact]
    public void TheLibraryHandsOutClipsAtOnceThatBecomeReadyWithTheirMusic()
    {
        var clips = MusicBank.Library();
        Assert.Equal(MusicBank.pieces.Select(p => p.name), clips.Select(c => c.name));
        // The deadline turns a clip that never becomes ready into a failed assertion instead of an
        // endless wait.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!clips.All(c => c.isReady) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        for (int i = 0; i < clips.Length; i++)
        {
            Assert.True(clips[i].isReady, $"{clips[i].name} never became ready");
            Assert.Equal(MusicBank.Length(MusicBank.pieces[i]), clips[i].samples);
            // An exact match requires Render to give the same samples on each call.
            Assert.Equal(MusicBank.Render(MusicBank.pieces[i]), clips[i].sampleData.ToArray());
        }
    }
}
