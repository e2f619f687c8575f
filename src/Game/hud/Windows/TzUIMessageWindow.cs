/*
 * Shows a short notice that neither pauses the game nor raises the dialogue flag. init picks one
 * of two layouts and fills it, openWindow starts the clock, and the inherited Update closes the
 * window once timePassed exceeds timeLimit, unless the close button did so first.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A notice in a one-line or two-line layout that closes itself after its duration of real time.</summary>
public class TzUIMessageWindow : TzUITimedWindow
{
    public GameObject? groupNormal;
    public GameObject? groupSmall;
    public UISprite? spriteIcon;
    public TzUILabel? labelInfoText;
    public TzUILabel? labelInfoTextSmall;
    public GameObject? buttonCloseInfoBox;
    public GameObject? buttonCloseInfoBoxSmall;
    public TzInfoTextBoxData? infoTextData;

    public void init(TzInfoTextBoxData data)
    {
        infoTextData = data;
        timeLimit = data.duration;
        if (TzSystemSettings.tzPlatform.isPhone)
        {
            if (groupNormal != null) groupNormal.transform.localPosition = new Vector3(0f, -72f, 0f);
            if (groupSmall != null) groupSmall.transform.localPosition = new Vector3(0f, -108f, 0f);
        }
        string text = data.preTranslated ? data.text : TzTextManager.GetText(data.text);
        if (groupSmall != null) groupSmall.SetActive(data.oneLiner);
        if (groupNormal != null) groupNormal.SetActive(!data.oneLiner);
        // Only the label and close button of the visible layout are set up; the other group is
        // inactive and stays unfilled.
        var label = data.oneLiner ? labelInfoTextSmall : labelInfoText;
        var close = data.oneLiner ? buttonCloseInfoBoxSmall : buttonCloseInfoBox;
        if (label != null) label.setText(text);
        if (close != null) UIEventListener.Get(close).onClick += _ => closeWindow();
    }

    public override void openWindow()
    {
        // Update does nothing until isShown is true, so time spent waiting to be shown does not
        // count against the duration.
        isShown = true;
        timePassed = 0f;
    }
}
