using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A condition that hears events on the bus. Its subscriptions are kept, so they are dropped, all of them, when the
/// condition ends, when its task ends and when it is destroyed: no handler outlives its condition.
/// </summary>
public abstract class TzListeningCondition : TzMissionCondition
{
    [NonSerialized] readonly List<(string eventName, TzEventManager.TzOnEventTrigger handler, bool oneShot)> subscriptions = new();

    /// <summary>Subscribes the handler, replacing an earlier subscription of the same event by this condition.</summary>
    protected void listen(string eventName, TzEventManager.TzOnEventTrigger handler, bool oneShot = false)
    {
        stopListening(eventName);
        if (oneShot) TzEventManager.subscribeOneShotEvent(eventName, handler);
        else TzEventManager.subscribeEvent(eventName, handler);
        subscriptions.Add((eventName, handler, oneShot));
    }

    /// <summary>Drops the subscriptions of one event, or of every event when none is named.</summary>
    protected void stopListening(string? eventName = null)
    {
        for (int i = subscriptions.Count - 1; i >= 0; i--)
        {
            var (name, handler, oneShot) = subscriptions[i];
            if (eventName != null && name != eventName) continue;
            if (oneShot) TzEventManager.unsubscribeOneShotEvent(name, handler);
            else TzEventManager.unsubscribeEvent(name, handler);
            subscriptions.RemoveAt(i);
        }
    }

    public bool isListening => subscriptions.Count > 0;

    public override void endCondition() => stopListening();

    public override void onEndSubMission() => stopListening();

    protected override void OnDestroy()
    {
        stopListening();
        base.OnDestroy();
    }
}
