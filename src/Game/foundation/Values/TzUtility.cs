/*
 * Converts single values to text and back: getString chooses by the value's runtime type, GetValue
 * by the requested type, and both pass arrays to the array converters. Vector and colour
 * components are joined with slashes. Failures differ by type: GetValue returns null for numbers,
 * bools and enums it can't read, while vectors and colours come back as fixed fallback values, so
 * a null check does not catch them.
 */
using System.Globalization;
using System.Numerics;
using Brumhall.Engine;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>
/// Values to and from the text stored in profile parameters and mission data. Numbers are always written with
/// the invariant culture (a device culture may bring a non-ASCII minus or decimal sign that no reader parses);
/// readers accept a comma as decimal separator too.
/// </summary>
public static partial class TzUtility
{
    [TzFixedStatic("the invariant culture is read-only")]
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// A type without a case becomes empty text, just like null. A type added here needs a matching
    /// branch in GetValue to be read back.
    /// </summary>
    public static string getString(object? value)
    {
        switch (value)
        {
            case null: return "";
            case string s: return s;
            case bool b: return b ? "True" : "False";
            case int i: return i.ToString(Inv);
            case long l: return l.ToString(Inv);
            case float f: return FloatText(f);
            case double d: return d.ToString(Inv);
            case Vector2 v2: return convertFromVector2(v2);
            case Vector3 v3: return convertFromVector3(v3);
            case Color c: return convertFromColor(c, true);
            // A boxed enum does not match the int case above, so it is written by name.
            case Enum e: return convertFromEnum(e);
            case float[] fa: return convertFromFloatArray(fa);
            case int[] ia: return convertFromIntArray(ia);
            case bool[] ba: return convertFromBoolArray(ba);
            default: return "";
        }
    }

    /// <summary>The value of the text as <paramref name="t"/>, or null when it does not convert.</summary>
    public static object? GetValue(string? value, Type t)
    {
        value ??= "";
        if (t == typeof(string)) return value;
        // Accepts "True" and "False" in any case; "1" gives null.
        if (t == typeof(bool)) return bool.TryParse(value.Trim(), out var b) ? b : null;
        // A comma turns into a point, which the integer style rejects, so "1,5" gives null instead
        // of 15.
        if (t == typeof(int)) return int.TryParse(NormalizeString(value), NumberStyles.Integer, Inv, out var i) ? i : null;
        if (t == typeof(long)) return long.TryParse(NormalizeString(value), NumberStyles.Integer, Inv, out var l) ? l : null;
        if (t == typeof(float)) return TryFloat(value, out var f) ? f : null;
        if (t == typeof(double)) return double.TryParse(NormalizeString(value), NumberStyles.Float, Inv, out var d) ? d : null;
        if (t == typeof(Vector2)) return convertToVector2(value);
        if (t == typeof(Vector3)) return convertToVector3(value);
        if (t == typeof(Color)) return convertToColor(value);
        if (t.IsEnum) return ConvertToEnum(value, t);
        if (t == typeof(float[])) return convertToFloatArray(value);
        if (t == typeof(int[])) return convertToIntArray(value);
        if (t == typeof(bool[])) return convertToBoolArray(value);
        return null;
    }

    /// <summary>
    /// Turns "1,5" into "1.5". Digit grouping is not supported: "1.234,5" becomes "1.234.5", which
    /// does not parse.
    /// </summary>
    public static string NormalizeString(string inputString) => (inputString ?? "").Replace(',', '.');

    static string FloatText(float f) => f.ToString(Inv);

    public static bool TryFloat(string text, out float f) =>
        float.TryParse(NormalizeString(text), NumberStyles.Float, Inv, out f);

    public static string convertFromVector2(Vector2 v) => FloatText(v.X) + "/" + FloatText(v.Y);

    public static string convertFromVector3(Vector3 v) => FloatText(v.X) + "/" + FloatText(v.Y) + "/" + FloatText(v.Z);

    public static string convertFromColor(Color c, bool alpha) =>
        FloatText(c.r) + "/" + FloatText(c.g) + "/" + FloatText(c.b) + (alpha ? "/" + FloatText(c.a) : "");

    /// <summary>
    /// The text holds the member's name, so renaming a member makes text stored earlier unreadable.
    /// </summary>
    public static string convertFromEnum(Enum e) => e.ToString();

    public static Vector2 convertToVector2(string text)
    {
        var parts = (text ?? "").Split('/');
        // One bad component or a wrong count discards the whole vector, without a log entry.
        if (parts.Length != 2 || !TryFloat(parts[0], out var x) || !TryFloat(parts[1], out var y)) return Vector2.Zero;
        return new Vector2(x, y);
    }

    public static Vector3 convertToVector3(string text)
    {
        var parts = (text ?? "").Split('/');
        if (parts.Length != 3) return Vector3.Zero;
        var c = new float[3];
        for (int i = 0; i < 3; i++)
        {
            // Reading stops at the first bad component and keeps those before it: "1/x/3" gives
            // (1, 0, 0) and a log entry.
            if (TryFloat(parts[i], out var v)) { c[i] = v; continue; }
            Log.Error($"TzUtility: can't read vector component \"{parts[i]}\" of \"{text}\"");
            break;
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    public static Color convertToColor(string text)
    {
        var parts = (text ?? "").Split('/');
        // A wrong number of parts gives transparent black, while an unreadable component below
        // gives opaque white.
        if (parts.Length is not (3 or 4)) return new Color(0, 0, 0, 0);
        var c = new float[4];
        for (int i = 0; i < parts.Length; i++)
            if (!TryFloat(parts[i], out c[i])) return new Color(1, 1, 1, 1);
        // Text written without alpha reads back with alpha 0.
        return new Color(c[0], c[1], c[2], parts.Length == 4 ? c[3] : 0f);
    }

    /// <summary>The member named by the text, ignoring case; null when none is named.</summary>
    public static object? ConvertToEnum(string text, Type enumType)
    {
        var name = (text ?? "").Trim();
        // Enum.TryParse also accepts numbers, even ones no member has, so text starting with a
        // digit or a minus is refused first.
        if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-') return null;
        return Enum.TryParse(enumType, name, true, out var r) ? r : null;
    }

    /// <summary>
    /// Falls back to the enum's zero value; a caller that must notice an unknown name needs the
    /// overload that returns null.
    /// </summary>
    public static T ConvertToEnum<T>(string text) where T : struct, Enum => ConvertToEnum(text, typeof(T)) is T t ? t : default;
}
