using Brumhall.Fuzz;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>
/// Mutated profiles, language tables, settings files, scripts and command lines through the real readers: nothing
/// escapes, nothing hangs, and what a reader accepts it can also write back. Seeded, so a failure repeats; the bench
/// scenario "fuzz" runs the same harness for longer.
/// </summary>
public sealed class FuzzTests
{
    const int Seed = 1515;
    const int Cases = 2000;

    [Theory]
    [InlineData("profile")]
    [InlineData("language")]
    [InlineData("settings")]
    [InlineData("script")]
    [InlineData("command-line")]
    public void MutatedInputNeverEscapesOrHangs(string target)
    {
        TzGameStatics.resetAll();
        try
        {
            var r = FuzzHarness.Run(target, Seed, Cases);
            Assert.True(r.failures == 0, $"{r.failures} of {r.cases} cases failed:\n" + string.Join("\n\n", r.examples));
            Assert.Equal(Cases, r.cases);
        }
        finally { TzGameStatics.resetAll(); }
    }
}
