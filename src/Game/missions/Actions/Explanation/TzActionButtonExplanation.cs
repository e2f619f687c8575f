using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Explains a heads-up or tablet button: the advisor's window over a dimmed screen with up to five buttons lifted in
/// front of it, waiting for the press of the main button, a closed window, an opened tablet page or a named event,
/// then optionally a further time of real time. It drives its own task each frame, so the task goes on while the
/// tablet is open. Every lifted button goes back, pressable, when it ends and when its task ends.
/// </summary>
public partial class TzActionButtonExplanation : TzMissionAction
{
    public string id = "", idB = "", idC = "", idD = "", idE = "";
    [TzTextId] public string title = "";
    [TzTextId] public string text = "";
    public bool showCloseButton;
    public bool registerButton = true;
    public bool pauseGame;
    public bool buttonActivated;
    public int z = -18;
    public float alpha = 0.8f;
    public bool flipMavo;
    public bool updateScreen;
    public float waitTime;
    public bool waitOnScreenOpend;
    public TzScreenType screenType = TzScreenType.Unknown;
    public string eventName = "";
    public int offsetX, offsetY;

    bool popUpClosed;
    bool buttonWasEnabled;
    GameObject? newButton;
    GameObject? hiddenMainButton;
    float time;
    bool waitFinished;
    float sliderAlpha;
    Action? stopPressListening;
    string? subscribedEvent;
    bool closeListening;
    bool subMissionEnded;

    IEnumerable<string> ids => new[] { id, idB, idC, idD, idE };

    public override void initAction()
    {
        popUpClosed = subMissionEnded = false;
        time = 0f;
        waitFinished = false;
        if (string.IsNullOrEmpty(id)) { Log.Warning("TzActionButtonExplanation: No Id defined."); return; }
        if (waitOnScreenOpend || !string.IsNullOrEmpty(eventName)) registerButton = false;
        var main = TzConditionGUIHelper.getButton(id);
        if (main == null) { Log.Warning("TzActionButtonExplanation: No Button found."); return; }
        if (!TzMissionActionLinks.controls.tryGet(out var controls) || !TzMissionActionLinks.windows.tryGet(out var windows))
        {
            TzMissionActionLinks.report(this, "no heads-up display to explain the button on, the task goes on without it");
            popUpClosed = waitFinished = true;
            return;
        }
        buttonWasEnabled = main!.activeInHierarchy;
        if (showCloseButton)
        {
            if (buttonActivated)
            {
                newButton = controls.copyButton(main!, z);
                hiddenMainButton = main;
            }
            else foreach (var b in ids) setButton(b, true, true, false);
            windows.showExplanationWindow(title, text, true, alpha, flipMavo, true, offsetX, offsetY);
            listenForClose();
            return;
        }
        foreach (var b in ids) setButton(b, true, false, false);
        windows.showExplanationWindow(title, text, false, alpha, flipMavo, pauseGame, offsetX, offsetY);
        controls.enableButtonCollider(main!);
        if (registerButton)
        {
            stopPressListening = controls.listenForPress(main!, () => buttonPressed(main!));
            return;
        }
        if (waitOnScreenOpend) listenFor("screenEnabled");
        else if (!string.IsNullOrEmpty(eventName)) listenFor(eventName);
        else listenForClose();
    }

    void listenFor(string name)
    {
        subscribedEvent = name;
        TzEventManager.subscribeEvent(name, eventHappend);
    }

    void listenForClose()
    {
        if (closeListening) return;
        closeListening = true;
        TzEventManager.subscribeEvent("popUpClosed", closeButtonPressed);
    }

    /// <summary>Lifts one button in front or puts it back; an empty id is skipped, an id without a button is logged.</summary>
    public void setButton(string buttonId, bool toFront, bool setCollider, bool colliderEnabled)
    {
        if (string.IsNullOrEmpty(buttonId)) return;
        var b = TzConditionGUIHelper.getButton(buttonId);
        if (b == null) { Log.Warning("TzActionButtonExplanation: Button '" + buttonId + "' not found."); return; }
        if (TzMissionActionLinks.controls.tryGet(out var c)) c.setButton(b!, toFront, z, setCollider, colliderEnabled, ref sliderAlpha);
    }

    public override bool doAction() => waitTime > 0f ? waitFinished : popUpClosed;
}
