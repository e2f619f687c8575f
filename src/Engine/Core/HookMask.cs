/*
 * Finds by reflection which Behaviour hooks a type overrides and caches the answer per type, so
 * the method walk isn't repeated for each instance. For returns the cached mask or lets Build ask
 * Overrides about each hook name; the trigger hooks share one flag, as do the collision hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brumhall.Engine;

/// <summary>Which lifecycle hooks a behaviour type overrides, found once per type.</summary>
internal sealed class HookMask
{
    static readonly ConcurrentDictionary<Type, HookMask> cache = new();

    public bool update, lateUpdate, fixedUpdate, preRender, pause, focus, quit;
    public bool trigger, collision;

    /// <summary>
    /// Threads asking for a new type together may both run Build, but GetOrAdd gives them the same
    /// stored mask.
    /// </summary>
    public static HookMask For(Type t) => cache.GetOrAdd(t, Build);

    static HookMask Build(Type t)
    {
        bool Has(string name) => Overrides(t, name);
        return new HookMask
        {
            update = Has(nameof(Behaviour.Update)),
            lateUpdate = Has(nameof(Behaviour.LateUpdate)),
            fixedUpdate = Has(nameof(Behaviour.FixedUpdate)),
            preRender = Has(nameof(Behaviour.OnPreRender)),
            pause = Has(nameof(Behaviour.OnApplicationPause)),
            focus = Has(nameof(Behaviour.OnApplicationFocus)),
            quit = Has(nameof(Behaviour.OnApplicationQuit)),
            trigger = Has(nameof(Behaviour.OnTriggerEnter)) || Has(nameof(Behaviour.OnTriggerStay)) || Has(nameof(Behaviour.OnTriggerExit)),
            collision = Has(nameof(Behaviour.OnCollisionEnter)) || Has(nameof(Behaviour.OnCollisionStay)) || Has(nameof(Behaviour.OnCollisionExit)),
        };
    }

    static bool Overrides(Type t, string name)
    {
        // DeclaredOnly lists one class at a time, so the loop climbs to find overrides inherited
        // from a class in between. It stops before Behaviour, whose own declarations are not
        // overrides.
        for (var cur = t; cur != null && cur != typeof(Behaviour); cur = cur.BaseType)
        {
            // The base definition must lie in Behaviour: a method that merely hides Update with
            // "new" is its own base definition and doesn't count.
            foreach (var m in cur.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
