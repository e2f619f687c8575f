namespace Brumhall.Game;

/// <summary>The payload of a named event: text keys to values of any type. A key keeps its first value.</summary>
public class TzEventParameter
{
    public Dictionary<string, object?> parameter = new(StringComparer.Ordinal);

    public void addParameter(string key, object? value)
    {
        if (key == null) return;
        parameter.TryAdd(key, value);
    }

    /// <summary>The value under the key when it is a <typeparamref name="T"/>; otherwise the type's zero value (null for references).</summary>
    public T? getValue<T>(string key)
    {
        if (key != null && parameter.TryGetValue(key, out var v) && v is T t) return t;
        return default;
    }
}
