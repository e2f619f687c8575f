/*
 * Copies an object tree in two passes that share one CloneMap. CopyTree builds the objects and
 * bare component instances and records each original with its copy. CopyComponents then fills the
 * fields, when references anywhere in the tree, even to components visited later, can be remapped.
 * A component is attached only after its fields are set, and queued activation hooks wait for the
 * end of the batch.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Brumhall.Engine;

/// <summary>
/// Instantiation as a deep copy. Every instance field of a component is copied (fields marked
/// [NonSerialized] or [NotCloned] keep the new instance's own value); references to objects inside the copied
/// hierarchy point at their copies; arrays, lists, dictionaries and [Serializable] data classes are copied;
/// anything else (meshes, materials, delegates, strings) is shared.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Hosts on different threads share this cache, so it has to allow concurrent access.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    /// <summary>
    /// Found by name: renaming the private field in Behaviour breaks this lookup without a compile
    /// error.
    /// </summary>
    static readonly FieldInfo behaviourEnabled = typeof(Behaviour).GetField("enabledSelf", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static EngineObject Instantiate(EngineObject original, Vector3? pos, Quaternion? rot, Transform? parent, bool worldStays)
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("Cloner: the object to instantiate is null or destroyed");
        var sourceGo = original as GameObject ?? ((Component)original).gameObject;
        var host = EngineHost.Current;
        var map = new CloneMap();
        // EndBatch runs the queued activation hooks only when the depth is back at zero. An
        // Instantiate nested in another batch therefore leaves them to the outer one, and the
        // finally block keeps the count balanced when copying throws.
        host.batchDepth++;
        GameObject clone;
        try
        {
            clone = CopyTree(sourceGo, parent, map, true);
            foreach (var (src, dst) in PairsOf(sourceGo, clone))
                CopyComponents(src, dst, map);
            var t = clone.transform;
            // The pose is applied only when position and rotation are both given. Otherwise the
            // clone keeps the source's local pose under its new parent, unless worldStays asks for
            // the source's world pose.
            if (pos is { } p && rot is { } r) t.SetPositionAndRotation(p, r);
            else if (parent is not null && worldStays)
                t.SetPositionAndRotation(sourceGo.transform.position, sourceGo.transform.rotation);
        }
        finally
        {
            host.EndBatch();
        }
        // When a component was passed in, its whole object is cloned and the caller gets the
        // matching component of the clone.
        return original is GameObject ? clone : map.Remap((Component)original);
    }

    static GameObject CopyTree(GameObject src, Transform? parent, CloneMap map, bool isRoot)
    {
        var dst = new GameObject(isRoot ? src.name + "(Clone)" : src.name, parent);
        if (!isRoot) dst.name = src.name;
        dst.tag = src.tag;
        dst.layer = src.layer;
        if (!src.activeSelfFlag) dst.SetActive(false);
        var st = src.transform;
        dst.transform.SetLocalPositionAndRotation(st.localPosition, st.localRotation);
        dst.transform.localScale = st.localScale;
        map.Add(src, dst);
        map.Add(st, dst.transform);
        foreach (var c in src.components)
        {
            // The new object already has its own Transform, mapped above. Destroyed components get
            // no map entry, so CopyComponents must skip them by the same test.
            if (c is Transform || c.destroyed) continue;
            // The parameterless constructor runs here, public or not, and gives the fields that
            // are not copied their initial values.
            var copy = (Component)Activator.CreateInstance(c.GetType(), true)!;
            map.Add(c, copy);
        }
        foreach (var child in st.children)
            if (!child.destroyed) CopyTree(child.gameObject, dst.transform, map, false);
        return dst;
    }

    /// <summary>
    /// Walks both trees in step, parent before children. It relies on CopyTree having created the
    /// live children in source order.
    /// </summary>
    static IEnumerable<(GameObject src, GameObject dst)> PairsOf(GameObject src, GameObject dst)
    {
        yield return (src, dst);
        var sc = src.transform.children;
        var dc = dst.transform.children;
        // Counts only live children, because destroyed ones have no copy. With children A,
        // destroyed B and C, C is at index 2 in the source but pairs with index 1 in the clone.
        int j = 0;
        for (int i = 0; i < sc.Count; i++)
        {
            if (sc[i].destroyed) continue;
            foreach (var pair in PairsOf(sc[i].gameObject, dc[j++].gameObject)) yield return pair;
        }
    }

    static void CopyComponents(GameObject src, GameObject dst, CloneMap map)
    {
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var copy = map.Remap(c);
            CopyFields(c, copy, map);
            // FieldsOf stops below Behaviour, so the enabled state has to be carried over
            // separately. Writing the field directly avoids going through the property while the
            // copy is still unattached.
            if (c is Behaviour b) behaviourEnabled.SetValue(copy, b.enabled);
            copy.OnCloned(c, map);
            dst.AttachComponent(copy);
        }
    }

    static void CopyFields(object src, object dst, CloneMap map)
    {
        foreach (var f in FieldsOf(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
    }

    /// <summary>
    /// Collects fields class by class, because reflection on a derived type does not return the
    /// private fields of its bases. The engine base classes are left out, so the copy keeps its own
    /// identity and state, such as its owner; for data classes the walk ends at object.
    /// </summary>
    static FieldInfo[] FieldsOf(Type t) => fieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        for (var cur = type; cur != null && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(EngineObject) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute)) || f.IsDefined(typeof(NotClonedAttribute))) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    static object? CopyValue(object? v, CloneMap map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            case EngineObject eo: return map.Remap(eo);
            case Delegate: return v;
            case Array arr:
            {
                var et = arr.GetType().GetElementType()!;
                // A shallow Clone is enough when the elements need no remapping. Other arrays are
                // rebuilt element by element below.
                if (et.IsPrimitive || et.IsEnum || et == typeof(string) || (et.IsValueType && IsPlainStruct(et))) return arr.Clone();
                var copy = Array.CreateInstance(et, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
                return copy;
            }
        }
        var t = v.GetType();
        if (t.IsValueType) return v;
        if (t.IsGenericType)
        {
            var gd = t.GetGenericTypeDefinition();
            if (gd == typeof(List<>))
            {
                var src = (IList)v;
                var copy = (IList)Activator.CreateInstance(t, src.Count)!;
                foreach (var item in src) copy.Add(CopyValue(item, map));
                return copy;
            }
            if (gd == typeof(Dictionary<,>))
            {
                var src = (IDictionary)v;
                // The copy must use the same comparer, or lookups could match different keys than
                // in the source.
                var cmp = t.GetProperty("Comparer")!.GetValue(v);
                var copy = (IDictionary)Activator.CreateInstance(t, cmp)!;
                foreach (DictionaryEntry e in src) copy[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
                return copy;
            }
        }
        // The type must carry the attribute itself, since inherited ones are not considered, and
        // needs a parameterless constructor to create the copy with. Without either, the object is
        // shared.
        if (t.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(t) && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(t, true)!;
            CopyFields(v, copy, map);
            return copy;
        }
        return v;
    }

    static bool IsPlainStruct(Type t) => t.Namespace == "System.Numerics" || t == typeof(Color) || t.IsPrimitive;
}
