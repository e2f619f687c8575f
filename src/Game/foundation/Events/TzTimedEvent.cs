namespace Brumhall.Game;

/// <summary>One timed subscription. Records compare by identity, so one handler can be queued several times.</summary>
public sealed class TzTimedEvent
{
    public string eventName;
    public float time;
    public TzEventManager.TzOnEventTrigger trigger;

    public TzTimedEvent(string eventName, float time, TzEventManager.TzOnEventTrigger trigger)
    {
        this.eventName = eventName;
        this.time = time;
        this.trigger = trigger;
    }
}
