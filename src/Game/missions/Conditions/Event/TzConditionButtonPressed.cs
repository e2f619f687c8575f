using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// Holds once the heads-up display button registered under the id is clicked (or pressed down). Every press of it
/// while the condition listens also fires "GUIbuttonPressed"; the listener goes when the condition ends.
/// </summary>
public class TzConditionButtonPressed : TzMissionCondition
{
    public const string GUI_BUTTON_PRESSED_EVENT_NAME = "GUIbuttonPressed";

    public string id = "";
    public TzTriggerState triggerState = TzTriggerState.OnClick;
    public bool triggered;

    [NonSerialized] UIEventListener? listener;

    public override void initCondition()
    {
        removeListener();
        var button = TzConditionGUIHelper.getButton(id);
        if (button == null)
        {
            logProblem($"no button \"{id}\"");
            return;
        }
        listener = UIEventListener.Get(button!);
        if (triggerState == TzTriggerState.OnClick) listener.onClick += onClick;
        else if (triggerState == TzTriggerState.OnPress) listener.onPress += onPress;
    }

    void onClick(GameObject _) => EmitButtonPressedEvent();

    void onPress(GameObject _, bool down)
    {
        if (down) EmitButtonPressedEvent();
    }

    public void EmitButtonPressedEvent()
    {
        TzEventManager.fireEvent(GUI_BUTTON_PRESSED_EVENT_NAME, new TzEventParameter());
        triggered = true;
    }

    public override bool checkCondition() => triggered;

    public override void endCondition() => removeListener();

    public override void onEndSubMission() => removeListener();

    void removeListener()
    {
        if (listener != null)
        {
            listener!.onClick -= onClick;
            listener!.onPress -= onPress;
        }
        listener = null;
    }

    protected override void OnDestroy()
    {
        removeListener();
        base.OnDestroy();
    }
}
