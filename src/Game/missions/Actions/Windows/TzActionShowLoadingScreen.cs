namespace Brumhall.Game;

/// <summary>Fades the loading screen in or out and ends once it is fully shown or fully hidden.</summary>
public class TzActionShowLoadingScreen : TzMissionAction
{
    public bool blendIn = true;
    public bool fade = true;
    public bool showIndicator = true;

    bool done;

    public override void initAction() => TzLoadingScreen.showLoadingScreen(blendIn, () => done = true, fade, showIndicator, false);

    public override bool doAction() => done;

    /// <summary>A restarted task fades afresh.</summary>
    public override void onEndSubMission() => done = false;

    /// <summary>Saved while fading, its callback is gone: it asks again, or it would never end.</summary>
    public override void onRestore()
    {
        base.onRestore();
        if (state == TzMissionActionState.Started) initAction();
    }
}
