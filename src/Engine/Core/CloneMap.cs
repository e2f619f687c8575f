namespace Brumhall.Engine;

/// <summary>Originals to copies during one instantiate: references inside the copied hierarchy are remapped through it.</summary>
public sealed class CloneMap
{
    readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => map[original] = copy;

    /// <summary>The copy of an object of the original hierarchy, or the object itself when it lies outside.</summary>
    public T Remap<T>(T obj) where T : EngineObject => map.TryGetValue(obj, out var c) ? (T)c : obj;

    public bool Contains(EngineObject original) => map.ContainsKey(original);
}

/// <summary>Marks a field that instantiation leaves at the new instance's own initial value instead of copying it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
