using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A marker on the town map: the marker kind's sprite on a background that tells whether the running mission uses the place.</summary>
public class TzUIMarkerButton : Behaviour
{
    public const string BACKGROUND_ACTIVE = "TabletMapMarker01_Active", BACKGROUND_TEMPLATE = "TabletMapMarker01_Template";

    public TzMapScreen? mapScreen;
    public TzMapMarker? mapMarker;
    public UIButton? button;
    public UISprite? buttonBackground, buttonIcon;
    public bool initialized;

    public void init(TzMapMarker marker)
    {
        if (initialized) return;
        mapMarker = marker;
        if (button != null) UIEventListener.Get(button!.gameObject).onClick += clickButton;
        initialized = true;
    }

    /// <summary>The mission's current target is green, has no background and cannot be tapped; any other place can.</summary>
    public void show(TzMapMarker marker, string sprite)
    {
        var box = button == null ? null : button!.GetComponent<UIBoxCollider>();
        if (marker.markerType == TzMapMarkerType.CurrentMissionTarget)
        {
            setSprite(buttonIcon, sprite, 10);
            if (buttonIcon != null) buttonIcon!.color = TzGUIManager.getColorGreen();
            if (buttonBackground != null) buttonBackground!.gameObject.SetActive(false);
            if (box != null) box.enabled = false;
            return;
        }
        if (buttonBackground != null) buttonBackground!.gameObject.SetActive(true);
        setSprite(buttonBackground, marker.activeInMission ? BACKGROUND_ACTIVE : BACKGROUND_TEMPLATE, 2);
        setSprite(buttonIcon, sprite, 3);
        if (box != null) box.enabled = true;
    }

    static void setSprite(UISprite? s, string name, int depth)
    {
        if (s == null) return;
        s!.spriteName = name;
        s.MakePixelPerfect();
        s.transform.localScale *= 0.5f;
        s.depth = depth;
    }

    public void clickButton(GameObject go)
    {
        if (mapScreen != null) mapScreen!.showMarkerInfo(this);
    }
}
