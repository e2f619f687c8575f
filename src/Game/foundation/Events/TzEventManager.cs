using System.Collections;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The named-event bus. Lasting and one-shot subscribers are called synchronously in subscription order;
/// timed subscribers run a number of seconds of game time after the next firing, on a routine of <see cref="instance"/>.
/// The registries are class-wide and live until <see cref="clearData"/>.
/// </summary>
public class TzEventManager : Behaviour
{
    public delegate void TzOnEventTrigger(TzEventParameter parameter);

    public static TzEventManager? instance;
    public static Dictionary<string, List<TzOnEventTrigger>> eventTrigger = new(StringComparer.Ordinal);
    public static Dictionary<string, List<TzOnEventTrigger>> oneShotEventTrigger = new(StringComparer.Ordinal);
    public static Dictionary<string, List<TzTimedEvent>> timedEventTrigger = new(StringComparer.Ordinal);

    static TzEventManager() => TzGameStatics.register(typeof(TzEventManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        clearData();
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void subscribeEvent(string eventName, TzOnEventTrigger trigger) => AddUnique(eventTrigger, eventName, trigger);

    public static void subscribeOneShotEvent(string eventName, TzOnEventTrigger trigger) => AddUnique(oneShotEventTrigger, eventName, trigger);

    public static void subscribeTimedEvent(string eventName, TzOnEventTrigger trigger, float time)
    {
        if (eventName == null || trigger == null) return;
        if (!timedEventTrigger.TryGetValue(eventName, out var list)) timedEventTrigger[eventName] = list = new List<TzTimedEvent>();
        list.Add(new TzTimedEvent(eventName, time, trigger));
    }

    public static void unsubscribeEvent(string eventName, TzOnEventTrigger trigger)
    {
        if (eventName == null || trigger == null) return;
        if (eventTrigger.TryGetValue(eventName, out var list)) list.Remove(trigger);
    }

    /// <summary>Drops a one-shot subscription that has not fired yet (its owner ended first).</summary>
    public static void unsubscribeOneShotEvent(string eventName, TzOnEventTrigger trigger)
    {
        if (eventName == null || trigger == null) return;
        if (oneShotEventTrigger.TryGetValue(eventName, out var list)) list.Remove(trigger);
    }

    public static void fireEvent(string eventName, TzEventParameter parameter)
    {
        if (eventName == null) return;
        parameter ??= new TzEventParameter();
        // Each stage runs over a copy, so handlers may (un)subscribe while the firing goes on.
        if (eventTrigger.TryGetValue(eventName, out var lasting))
            foreach (var h in lasting.ToArray()) Call(eventName, h, parameter);
        if (oneShotEventTrigger.TryGetValue(eventName, out var oneShot))
        {
            var handlers = oneShot.ToArray();
            // Dropped before the calls: a handler that subscribes again during its own firing stays for the next one.
            oneShot.RemoveRange(0, handlers.Length);
            foreach (var h in handlers) Call(eventName, h, parameter);
        }
        if (timedEventTrigger.TryGetValue(eventName, out var timed) && timed.Count > 0)
        {
            var host = instance;
            if (host == null)
            {
                Log.Warning($"TzEventManager: no instance to run the timed subscriptions of \"{eventName}\"");
                return;
            }
            foreach (var record in timed.ToArray()) host.StartCoroutine(host.timedWait(record, parameter));
        }
    }

    public static void clearData()
    {
        eventTrigger = new Dictionary<string, List<TzOnEventTrigger>>(StringComparer.Ordinal);
        oneShotEventTrigger = new Dictionary<string, List<TzOnEventTrigger>>(StringComparer.Ordinal);
        timedEventTrigger = new Dictionary<string, List<TzTimedEvent>>(StringComparer.Ordinal);
    }

    IEnumerator timedWait(TzTimedEvent record, TzEventParameter parameter)
    {
        int startFrame = Time.frameCount;
        yield return new WaitForSeconds(record.time);
        // A zero delay still runs on a later frame, never inside the firing.
        if (Time.frameCount == startFrame) yield return null;
        Call(record.eventName, record.trigger, parameter);
        if (timedEventTrigger.TryGetValue(record.eventName, out var list) && list.Remove(record) && list.Count == 0)
            timedEventTrigger.Remove(record.eventName);
    }

    static void AddUnique(Dictionary<string, List<TzOnEventTrigger>> registry, string eventName, TzOnEventTrigger trigger)
    {
        if (eventName == null || trigger == null) return;
        if (!registry.TryGetValue(eventName, out var list)) registry[eventName] = list = new List<TzOnEventTrigger>();
        if (!list.Contains(trigger)) list.Add(trigger);
    }

    static void Call(string eventName, TzOnEventTrigger handler, TzEventParameter parameter)
    {
        // One failing subscriber must not keep the others from hearing the event.
        try { handler(parameter); }
        catch (Exception e) { Log.Error($"TzEventManager: handler of \"{eventName}\" failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }
}
