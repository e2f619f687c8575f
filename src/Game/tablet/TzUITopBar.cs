using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A page's title bar. Its exit button closes the tablet on a phone, whose tablet has no frame of its own; elsewhere it is hidden.</summary>
public class TzUITopBar : Behaviour
{
    public UIButton? buttonExitTablet;
    public bool initialized;

    /// <summary>Prepares the bar once (the page's first showing).</summary>
    public void init()
    {
        if (initialized) return;
        if (buttonExitTablet != null)
        {
            bool phone = TzSystemSettings.tzPlatform.isPhone;
            buttonExitTablet!.gameObject.SetActive(phone);
            if (phone) UIEventListener.Get(buttonExitTablet.gameObject).onClick += onCloseTablet;
        }
        initialized = true;
    }

    public void onCloseTablet(GameObject go) => TzGUIManager.showTablet();
}
