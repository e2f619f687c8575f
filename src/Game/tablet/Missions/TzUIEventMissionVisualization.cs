/*
 * Fills one row of the event list from a mission's data and reports a tap on it to the event
 * screen. init does all the filling; it stores the screen and the data first, and
 * onSelectEventMission later passes that stored mission on. Whether the mission is a tutorial
 * decides both the mark and the panel that a drag moves.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A mission row of the older event list: headline, sub-headline and kind mark; a tap opens its details, a drag scrolls the list.</summary>
public class TzUIEventMissionVisualization : Behaviour
{
    public TzUILabel? labelEventHeadline, labelEventSubHeadline;
    public UIButton? buttonSelectEvent;
    public UISprite? spriteEventMission, spriteTutorialMission;
    public UIDragPanelContents? dragPanelContents;
    public TzEventOverviewScreen? eventsOverviewScreen;
    public TzMissionData? eventMissionData;

    public void init(TzMissionData data, TzEventOverviewScreen overviewScreen)
    {
        eventsOverviewScreen = overviewScreen;
        eventMissionData = data;
        if (labelEventHeadline != null) labelEventHeadline.setText(TzTextManager.GetText(data.getHeadline() ?? ""));
        var sub = data.getSubHeadline();
        // A mission without a sub-headline clears the label, so the template's text does not show.
        if (labelEventSubHeadline != null) labelEventSubHeadline.setText(sub == null ? "" : TzTextManager.GetText(sub));
        bool tutorial = data.missionType == TzMissionType.Tutorial;
        if (spriteEventMission != null) spriteEventMission.gameObject.SetActive(!tutorial);
        if (spriteTutorialMission != null) spriteTutorialMission.gameObject.SetActive(tutorial);
        // Tutorials and events sit in separate panels, so the row must drag the one that holds it.
        if (dragPanelContents != null)
            dragPanelContents.draggablePanel = tutorial ? overviewScreen.subPanelTutorials : overviewScreen.subPanelEvents;
        if (buttonSelectEvent != null) UIEventListener.Get(buttonSelectEvent.gameObject).onClick += onSelectEventMission;
    }

    public void onSelectEventMission(GameObject _)
    {
        if (eventsOverviewScreen != null) eventsOverviewScreen.SelectMission(eventMissionData);
    }
}
