namespace Brumhall.Game;

/// <summary>Asks the loading screen to come up (or go away) and holds once it is fully shown (or fully hidden).</summary>
public class TzConditionShowLoadingScreen : TzMissionCondition
{
    public bool blendIn = true;
    public bool fade = true;
    public bool showIndicator = true;
    public bool done;

    [NonSerialized] TzLoadingScreenCallback? pending;

    public override void initCondition()
    {
        dropPending();
        pending = onLoadingScreen;
        TzLoadingScreen.showLoadingScreen(blendIn, pending, fade, showIndicator, false);
    }

    void onLoadingScreen()
    {
        pending = null;
        done = true;
    }

    public override bool checkCondition() => done;

    public override void onEndSubMission()
    {
        dropPending();
        done = false;
    }

    /// <summary>Takes a callback that has not run yet out of the loading screen's queues.</summary>
    void dropPending()
    {
        var ls = TzLoadingScreen.instance;
        if (pending != null && ls != null)
        {
            ls!.fadedInCallbacks.RemoveAll(c => c == pending);
            ls!.fadedOutCallbacks.RemoveAll(c => c == pending);
        }
        pending = null;
    }

    protected override void OnDestroy()
    {
        dropPending();
        base.OnDestroy();
    }
}
