using System.Collections;
using System.Reflection;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>One static info of the game, what it holds, and how a test can change it to see it dropped.</summary>
public sealed class StaticField
{
    const BindingFlags All = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const string FixedAttribute = "Brumhall.Game.TzFixedStaticAttribute";

    public readonly FieldInfo info;
    public readonly string name;

    StaticField(FieldInfo info)
    {
        this.info = info;
        name = $"{info.DeclaringType!.Name}.{MemberName(info)}";
    }

    public static IEnumerable<StaticField> Of(IEnumerable<Type> types) =>
        types.SelectMany(t => t.GetFields(All)).Select(f => new StaticField(f));

    /// <summary>A const, a readonly info whose value cannot change, or one marked fixed with a reason.</summary>
    public bool isConstant => info.IsLiteral || (info.IsInitOnly && IsImmutable(info.FieldType, 0)) || fixedReason != null;

    /// <summary>The reason of the fixed mark on the info or on the property or event it backs; null if unmarked.</summary>
    public string? fixedReason
    {
        get
        {
            var mark = MarkedMember().SelectMany(m => m.GetCustomAttributesData())
                .FirstOrDefault(a => a.AttributeType.FullName == FixedAttribute);
            return mark == null ? null : mark.ConstructorArguments[0].Value as string ?? "";
        }
    }

    IEnumerable<MemberInfo> MarkedMember()
    {
        yield return info;
        var owner = info.DeclaringType!;
        var member = MemberName(info);
        if (owner.GetProperty(member, All) is { } p) yield return p;
        if (owner.GetEvent(member, All) is { } e) yield return e;
    }

    static string MemberName(FieldInfo f) =>
        f.Name.StartsWith('<') && f.Name.Contains(">k__BackingField", StringComparison.Ordinal) ? f.Name[1..f.Name.IndexOf('>')] : f.Name;

    static bool IsImmutable(Type t, int depth)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || typeof(Delegate).IsAssignableFrom(t)) return true;
        if (t.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen") return true;
        if (!t.IsValueType || depth > 4) return false;
        // A readonly static struct is copied on every change; it stays fixed unless it reaches a mutable object.
        return t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => IsImmutable(f.FieldType, depth + 1));
    }

    /// <summary>The value now, in a form that compares by content (collections by their count).</summary>
    public object? Snapshot()
    {
        var v = info.GetValue(null);
        return v switch
        {
            null => null,
            string or ValueType => v,
            Array a => $"{a.GetType().Name}[{a.Length}]:" + string.Join(",", a.Cast<object?>().Select(x => x?.ToString() ?? "null")),
            ICollection c => $"{v.GetType().Name} of {c.Count}",
            _ => v.GetType().Name,
        };
    }

    /// <summary>Changes the value so that a reset that skips this info leaves it different; false if that cannot be done.</summary>
    public bool Spoil()
    {
        var v = info.GetValue(null);
        if (info.IsInitOnly) return AddTo(v);
        var spoilt = SpoiltValue(info.FieldType, v);
        if (spoilt == null && v == null) return false;
        info.SetValue(null, spoilt);
        return true;
    }

    static object? SpoiltValue(Type t, object? v)
    {
        if (v != null && !t.IsValueType) return null;
        if (t == typeof(bool)) return !(bool)v!;
        if (t == typeof(string)) return "spoilt";
        if (t.IsEnum)
        {
            foreach (var e in Enum.GetValues(t)) if (!e.Equals(v)) return e;
            return Enum.ToObject(t, Convert.ToInt64(v) + 1);
        }
        if (t.IsPrimitive) return Convert.ChangeType(Convert.ToDouble(v) + 7, t);
        if (Nullable.GetUnderlyingType(t) is { } inner) return v == null ? SpoiltValue(inner, Activator.CreateInstance(inner)) : null;
        if (t.IsArray) return Array.CreateInstance(t.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(t)) return MakeDelegate(t);
        var concrete = t.IsAbstract || t.IsInterface ? ConcreteOf(t) : t;
        return concrete == null ? null : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(concrete);
    }

    /// <summary>A class of the game or the engine that can stand in a field of an abstract or interface type.</summary>
    static Type? ConcreteOf(Type t)
    {
        foreach (var a in new[] { t.Assembly }.Concat(AppDomainOf(t)))
        {
            Type?[] types;
            try { types = a.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            var found = types.FirstOrDefault(c => c is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false } && t.IsAssignableFrom(c));
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The assemblies loaded beside the field's type (the game's copy sits in its own load context).</summary>
    static IEnumerable<Assembly> AppDomainOf(Type t) =>
        (System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(t.Assembly)?.Assemblies ?? []).Where(a => a != t.Assembly);

    static Delegate MakeDelegate(Type t)
    {
        var invoke = t.GetMethod("Invoke")!;
        var args = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
        var body = System.Linq.Expressions.Expression.Default(invoke.ReturnType);
        return System.Linq.Expressions.Expression.Lambda(t, body, args).Compile();
    }

    /// <summary>A readonly collection whose reset empties it, filled here with one sample item.</summary>
    public bool isFillable => SampleAdd(info.FieldType) != null;

    static bool AddTo(object? collection)
    {
        if (collection == null || SampleAdd(collection.GetType()) is not { } add) return false;
        add.method.Invoke(collection, [add.sample]);
        return true;
    }

    static (MethodInfo method, object sample)? SampleAdd(Type t)
    {
        if (t.IsArray) return null;
        var add = t.GetInterfaces().Append(t)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
        var item = add?.GetGenericArguments()[0];
        object? sample = item == typeof(string) ? "spoilt" : item is { IsPrimitive: true } ? Activator.CreateInstance(item) : null;
        return sample == null ? null : (add!.GetMethod("Add")!, sample);
    }
}
