/*
 * Converts float, int and bool arrays to a line of text and back. The number writers put a
 * separator between values and an end mark after the last; the readers split on one character of
 * that separator and trim the leftover punctuation. Null and empty arrays become empty text, which
 * reads back as an empty array.
 */
using System.Globalization;
using System.Text;
using Brumhall.Engine;

namespace Brumhall.Game;

public static partial class TzUtility
{
    /// <summary>
    /// The blank inside is what the float reader splits on: 1.5 and 2 are written as "1.5( , )2(,
    /// )", split into "1.5(", ",", ")2(," and ")", and trimmed to "1.5", "", "2" and "".
    /// </summary>
    const string FloatSeparator = "( , )";
    /// <summary>
    /// The colon is what the int reader splits on; the end mark has none, so it stays attached to
    /// the last number and is trimmed off.
    /// </summary>
    const string IntSeparator = "(:, )";
    const string ArrayEnd = "(, )";
    /// <summary>
    /// Trim works on the ends only, so the decimal point inside "1.5(" survives.
    /// </summary>
    [TzFixedStatic("the characters trimmed from numbers, only read")]
    static readonly char[] TrimChars = [' ', '*', '.', ',', '(', ')'];

    public static string convertFromFloatArray(float[] values)
    {
        if (values == null || values.Length == 0) return "";
        var sb = new StringBuilder();
        for (int i = 0; i < values.Length; i++)
            sb.Append(values[i].ToString(CultureInfo.InvariantCulture)).Append(i == values.Length - 1 ? ArrayEnd : FloatSeparator);
        return sb.ToString();
    }

    public static string convertFromIntArray(int[] values)
    {
        if (values == null || values.Length == 0) return "";
        var sb = new StringBuilder();
        for (int i = 0; i < values.Length; i++)
            sb.Append(values[i].ToString(CultureInfo.InvariantCulture)).Append(i == values.Length - 1 ? ArrayEnd : IntSeparator);
        return sb.ToString();
    }

    public static string convertFromBoolArray(bool[] values)
    {
        if (values == null || values.Length == 0) return "";
        return string.Join(" ", values.Select(v => v ? "1" : "0"));
    }

    public static float[] convertToFloatArray(string text)
    {
        var result = new List<float>();
        foreach (var raw in (text ?? "").Split(' '))
        {
            var piece = raw.Trim(TrimChars);
            if (piece.Length == 0) continue;
            // An unreadable piece is logged and left out, so the result is shorter and later
            // values move down an index.
            if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) result.Add(f);
            else Log.Error($"strData[i]: {raw} , EXCEPTION: Input string was not in a correct format.");
        }
        return result.ToArray();
    }

    public static int[] convertToIntArray(string text)
    {
        var result = new List<int>();
        foreach (var raw in (text ?? "").Split(':'))
        {
            if (raw.Length == 0) continue;
            var piece = raw.Trim(TrimChars);
            if (piece.Length == 0) continue;
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) result.Add(i);
            else Log.Error($"strData[i]: {raw}/[{piece}] , EXCEPTION: Input string was not in a correct format.");
        }
        return result.ToArray();
    }

    /// <summary>Blank-separated "1"/"0"; an empty text is an empty array, so an empty array round-trips.</summary>
    public static bool[] convertToBoolArray(string text)
    {
        // Splitting an empty text yields one empty piece, which would read as a single false.
        if (string.IsNullOrEmpty(text)) return [];
        return text.Split(' ').Select(p => p == "1").ToArray();
    }
}
