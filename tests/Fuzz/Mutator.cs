/*
 * Damages a copy of a document so that a reader can be tested against input close to valid. Both
 * Mutate overloads end in the byte version, which applies a few MutateOnce steps in turn, each
 * working on the result of the one before. One seeded generator drives the choices, so results
 * repeat only when the same calls come in the same order.
 */
using System.Text;

namespace Brumhall.Fuzz;

/// <summary>Seeded mutations of a document: byte flips, inserts, deletions, repeats, truncation, splices and tokens that broke readers before.</summary>
public sealed class Mutator
{
    /// <summary>
    /// Positions matter: MutateOnce takes entry 0 by itself for markup and entries 3 to 11 as
    /// replacements for numbers. Add new tokens after those, or adjust the indexes there.
    /// </summary>
    static readonly string[] Tokens =
    [
        "xsi:nil=\"true\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"", "1e39", "-1e39", "1e400", "NaN", "Infinity", "-0",
        "\0", "-1", "2147483647", "-2147483648", "9223372036854775808", "<!DOCTYPE x [<!ENTITY e \"boom\">]>", "&e;", "&#0;",
        "</text>", "<entry key=\"\">", "<entry>", "]]>", "<![CDATA[", ",", "a,b", "W,Escape", "\"", "'", "{", "}", "[", "]", ":", "\\u0000",
        "\r\n", "\n", "#", " ", "\t", "\uFEFF", "\uD800", "ü", "Ж", "🚜", "..", "/", "/dev/zero", "frames ", "seconds ", "key down ",
        "pointer down ", "click ", "dump ", "--window", "--frames", "16384x16384", "0x0", "--", "-h",
    ];

    readonly Random rng;
    public Mutator(int seed) => rng = new Random(seed);

    /// <summary>
    /// Draws from the same generator as the mutations, so an extra call changes what later ones do.
    /// </summary>
    public int Next(int max) => rng.Next(max);

    /// <summary>One to four mutations of the seed, sometimes spliced with a second seed.</summary>
    public byte[] Mutate(byte[] seed, byte[]? other = null)
    {
        var data = new List<byte>(seed);
        int n = 1 + rng.Next(4);
        for (int i = 0; i < n; i++) MutateOnce(data, other);
        return data.ToArray();
    }

    /// <summary>
    /// Flipped or cut bytes may no longer be valid UTF-8; decoding turns them into replacement
    /// characters instead of throwing.
    /// </summary>
    public string Mutate(string seed, string? other = null) =>
        Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(seed), other == null ? null : Encoding.UTF8.GetBytes(other)));

    void MutateOnce(List<byte> d, byte[]? other)
    {
        int at = d.Count == 0 ? 0 : rng.Next(d.Count + 1);
        // A case whose guard fails goes to default, not to the next case. Empty data has no digit
        // there either, so it ends in case 6 and gains a token.
        switch (rng.Next(9))
        {
            case 0 when d.Count > 0: d[Math.Min(at, d.Count - 1)] ^= (byte)(1 << rng.Next(8)); break;
            case 1: d.Insert(at, (byte)rng.Next(256)); break;
            case 2 when d.Count > 0:
                // The position may equal the length, so it is clamped to the last byte: with 10
                // bytes, position 8 and a roll of 5, only 2 are removed.
                int len = Math.Min(d.Count - Math.Min(at, d.Count - 1), 1 + rng.Next(16));
                d.RemoveRange(Math.Min(at, d.Count - 1), len);
                break;
            case 3 when d.Count > 0:
                int from = rng.Next(d.Count), count = Math.Min(d.Count - from, 1 + rng.Next(64));
                var piece = d.GetRange(from, count);
                int times = 1 + rng.Next(rng.Next(2) == 0 ? 3 : 200);
                for (int k = 0; k < times; k++) d.InsertRange(at, piece);
                break;
            case 4: d.RemoveRange(at, d.Count - at); break;
            case 5 when other != null && other.Length > 0:
                int start = rng.Next(other.Length);
                d.RemoveRange(at, d.Count - at);
                d.AddRange(other.AsSpan(start).ToArray());
                break;
            case 6:
                d.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[rng.Next(Tokens.Length)]));
                break;
            case 7:
                // An attribute straight after an element's name, where markup tokens do the most.
                int open = d.FindIndex(Math.Min(at, d.Count), b => b == '<');
                // Nothing opens after the position, so search again from the start.
                if (open < 0) open = d.FindIndex(b => b == '<');
                if (open < 0) goto case 6;
                int name = open + 1;
                while (name < d.Count && (char.IsAsciiLetterOrDigit((char)d[name]) || d[name] == ':')) name++;
                d.InsertRange(name, Encoding.UTF8.GetBytes(" " + Tokens[rng.Next(2) == 0 ? 0 : rng.Next(Tokens.Length)]));
                break;
            default:
                // A number somewhere is replaced by an extreme one.
                int digit = d.FindIndex(Math.Min(at, d.Count), b => b >= '0' && b <= '9');
                if (digit < 0) goto case 6;
                // With position 0, "window 1280x800" loses "1280" and may become "window -1x800".
                int end = digit;
                while (end < d.Count && d[end] >= '0' && d[end] <= '9') end++;
                d.RemoveRange(digit, end - digit);
                d.InsertRange(digit, Encoding.UTF8.GetBytes(Tokens[3 + rng.Next(9)]));
                break;
        }
    }
}
