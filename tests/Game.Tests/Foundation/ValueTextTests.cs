/*
 * Pins down the texts TzUtility makes from values and the values it reads back from texts. The
 * first tests cover the round trip and the exact array format, the next ones what reading accepts
 * and what it falls back to, and the last ones money. Tests that switch the current culture put it
 * back in a finally block, so that a failed assertion does not leave it changed for later tests.
 */
using System.Globalization;
using System.Numerics;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game.Tests.Foundation;

public sealed class ValueTextTests
{
    /// <summary>
    /// Includes edge cases: a string holding the characters that separate numbers elsewhere, the
    /// largest float and int, floats that may be written with an exponent, and empty arrays.
    /// </summary>
    public static TheoryData<object> RoundTrips() => new()
    {
        "text with / and , inside",
        true,
        -42,
        1.5f,
        -0.000123f,
        3.4028235E+38f,
        new Vector2(1.5f, -2f),
        new Vector3(0f, 64f, -72.25f),
        new Color(1f, 0.5f, 0f, 0.25f),
        TzMissionState.Aborted,
        new[] { 1.5f, -2f, 3e-5f },
        new[] { -3, 5, int.MaxValue },
        new[] { true, false, true },
        Array.Empty<float>(),
        Array.Empty<int>(),
        Array.Empty<bool>(),
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void EveryValueReadsBackUnchanged_UnderInvariantGermanAndArabicCultures(object value)
    {
        // The empty name is the invariant culture; German writes a decimal comma.
        foreach (var culture in new[] { "", "de-DE", "ar-SA" })
        {
            var saved = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                var text = TzUtility.getString(value);
                // U+2212 is the typographic minus sign and U+066B the Arabic decimal separator; a
                // culture could bring either into the text.
                Assert.DoesNotContain('\u2212', text);
                Assert.DoesNotContain('\u066B', text);
                var back = TzUtility.GetValue(text, value.GetType());
                Assert.Equal(value, back);
            }
            finally { CultureInfo.CurrentCulture = saved; }
        }
    }

    /// <summary>
    /// "( , )" stands between two floats and "(, )" after the last, so a single value has only the
    /// closing one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.5f, 2f, 3f }, "1.5( , )2( , )3(, )")]
    [InlineData(new[] { 2.5f }, "2.5(, )")]
    public void FloatArraysHaveTheirSeparatorTexts(float[] values, string text)
    {
        Assert.Equal(text, TzUtility.getString(values));
        Assert.Equal(values, TzUtility.convertToFloatArray(text));
    }

    /// <summary>
    /// Text that does not fit gives null instead of an exception. An enum is read by name in any
    /// case, but not by number, so "3" gives null.
    /// </summary>
    [Theory]
    [InlineData("1,5", typeof(float), 1.5f)]
    [InlineData(" 7 ", typeof(int), 7)]
    [InlineData("tRuE", typeof(bool), true)]
    [InlineData("1E-05", typeof(float), 1e-5f)]
    [InlineData("active", typeof(TzMissionState), TzMissionState.Active)]
    [InlineData("nonsense", typeof(TzMissionState), null)]
    [InlineData("3", typeof(TzMissionState), null)]
    [InlineData("abc", typeof(int), null)]
    public void ReadingIsTolerantOfCommasCaseAndBlanks(string text, Type type, object? expected)
    {
        Assert.Equal(expected, TzUtility.GetValue(text, type));
    }

    [Fact]
    public void VectorsColoursAndArraysReadTheirDefaultsFromBadTexts()
    {
        Assert.Equal(new Vector3(1.5f, 2f, 3f), TzUtility.convertToVector3("1,5/2/3"));
        // Too few parts give the zero vector.
        Assert.Equal(Vector3.Zero, TzUtility.convertToVector3("1/2"));
        // Reading stops at the bad part: 1 is kept, and the 3 after it is dropped.
        Assert.Equal(new Vector3(1f, 0f, 0f), TzUtility.convertToVector3("1/x/3"));
        // Unlike the three-part vector, a bad part here drops the good 1 as well.
        Assert.Equal(Vector2.Zero, TzUtility.convertToVector2("1/y"));
        // Three parts are enough for a colour, with alpha 0; a bad part gives opaque white, and
        // two parts give all zeros.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), TzUtility.convertToColor("1/0.5/0"));
        Assert.Equal(new Color(1, 1, 1, 1), TzUtility.convertToColor("1/q/0/1"));
        Assert.Equal(new Color(0, 0, 0, 0), TzUtility.convertToColor("1/1"));
        Assert.Equal([-3, 5], TzUtility.convertToIntArray("-3(:, )5(, )"));
        // A bad item is left out and the reading goes on, so 7 moves up to second place.
        Assert.Equal([4, 7], TzUtility.convertToIntArray("4(:, )x(:, )7(, )"));
        Assert.Equal([1.5f, 2f, 3f], TzUtility.convertToFloatArray("1.5 2 3"));
    }

    [Theory]
    [InlineData(999, "999 ¢")]
    [InlineData(1000, "1.000 ¢")]
    [InlineData(1234567, "1.234.567 ¢")]
    [InlineData(-500, "-500 ¢")]
    [InlineData(0, "0 ¢")]
    public void MoneyHasGermanGroupingAndTheCentSign(int value, string text) => Assert.Equal(text, TzUtility.getMoneyString(value));

    /// <summary>
    /// Halves go away from zero: 2.5 gives 3, where rounding to even would give 2. Rounding comes
    /// before grouping, so 1999.4 becomes 1999 and then "1.999".
    /// </summary>
    [Theory]
    [InlineData(2.5f, "3 ¢")]
    [InlineData(-2.5f, "-3 ¢")]
    [InlineData(1999.4f, "1.999 ¢")]
    public void FloatMoneyRoundsHalvesAwayFromZero(float value, string text) => Assert.Equal(text, TzUtility.getMoneyString(value));

    [Fact]
    public void MoneyTextDoesNotDependOnTheCurrentCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
            Assert.Equal("-1.234 ¢", TzUtility.getMoneyString(-1234));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
