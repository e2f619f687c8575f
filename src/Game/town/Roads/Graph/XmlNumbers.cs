using System.Globalization;
using System.Xml;

namespace Brumhall.Game.TzGraph;

/// <summary>
/// Numbers of the road-network file in the invariant culture. A missing attribute reads as 0; a present one that
/// is not a number makes the reading fail.
/// </summary>
public static class XmlNumbers
{
    const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>The float attribute; missing gives 0, and empty gives 0 too when <paramref name="emptyIsZero"/>.</summary>
    public static float readFloat(XmlReader reader, string attribute, bool emptyIsZero)
    {
        var text = reader.GetAttribute(attribute);
        if (text == null || (emptyIsZero && text.Trim().Length == 0)) return 0f;
        if (float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out var v)) return v;
        throw new FormatException($"attribute \"{attribute}\" of <{reader.Name}> is not a number: \"{text}\"");
    }

    public static int readInt(XmlReader reader, string attribute)
    {
        var text = reader.GetAttribute(attribute);
        if (text == null || text.Trim().Length == 0) return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        throw new FormatException($"attribute \"{attribute}\" of <{reader.Name}> is not a whole number: \"{text}\"");
    }

    public static string write(float value) => value.ToString(CultureInfo.InvariantCulture);
    public static string write(int value) => value.ToString(CultureInfo.InvariantCulture);
}
