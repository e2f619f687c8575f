using System.Reflection;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One key and value of a mission file; the value may name a town marker, rewritten on first use.</summary>
public class TzMissionParameterData
{
    public string key = "";
    public string value = "";

    /// <summary>Keys whose marker-id values stand for a transform component of that marker.</summary>
    [TzFixedStatic("the three keys are only read")]
    static readonly string[] markerKeys = ["position", "rotation", "scale"];

    /// <summary>True for a "position", "rotation" or "scale" that is neither three numbers nor a marker of the town.</summary>
    public bool namesMissingMarker()
    {
        if (Array.IndexOf(markerKeys, key) < 0 || string.IsNullOrWhiteSpace(value)) return false;
        var parts = value.Split('/');
        return parts.Length != 3 || !parts.All(part => TzUtility.TryFloat(part, out _));
    }

    /// <summary>Replaces a marker id under "position", "rotation" or "scale" by the marker's world vector; permanent.</summary>
    public void setDataFromMarkerId()
    {
        if (Array.IndexOf(markerKeys, key) < 0 || string.IsNullOrEmpty(value)) return;
        var marker = TzMapManager.getMapMarker(value);
        if (marker == null) return;
        var t = marker!.transform;
        var v = key == "position" ? t.position : key == "rotation" ? t.eulerAngles : t.lossyScale;
        value = TzUtility.convertFromVector3(v);
    }

    /// <summary>
    /// Sets the public instance field named like the key on the object; only fields the built class declares
    /// or inherits are reachable (no properties, no statics). A value that does not convert is a data fault.
    /// </summary>
    public void init(object obj)
    {
        setDataFromMarkerId();
        var field = obj.GetType().GetField(key, BindingFlags.Public | BindingFlags.Instance);
        if (field == null || field.IsInitOnly || field.IsLiteral) return;
        var converted = convert(value, field.FieldType, key);
        field.SetValue(obj, converted);
    }

    /// <summary>The first parameter with the key, converted; the type's default when none has the key.</summary>
    public static T? getParameter<T>(List<TzMissionParameterData> parameter, string parameterName)
    {
        foreach (var p in parameter)
        {
            p.setDataFromMarkerId();
            if (p.key != parameterName) continue;
            var v = convert(p.value, typeof(T), parameterName);
            return v is T t ? t : default;
        }
        return default;
    }

    /// <summary>Enumerations that name no member give the zero value; numbers and booleans that do not parse throw.</summary>
    static object? convert(string value, Type t, string key)
    {
        var v = TzUtility.GetValue(value, t);
        if (v != null) return v;
        if (t.IsEnum) return Activator.CreateInstance(t);
        if (t.IsValueType || t == typeof(string))
            throw new FormatException($"the value \"{value}\" of \"{key}\" is not a {t.Name}");
        return null;
    }
}
