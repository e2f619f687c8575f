/*
 * Fills the achievement notice from its data object and marks it as shown when the small channel
 * opens it. initWindowData must run before that; it sets the layout, title, icon and close button.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The notice of a reached achievement: its title and icon, for three seconds of real time.</summary>
public class TzUIAchievementWindow : TzUITimedWindow
{
    public TzUILabel? labelAchievementTitle;
    public UISprite? spriteAchievementIcon;
    public GameObject? buttonCloseWindow;
    public Transform? groupElements;

    public void initWindowData(TzAchievementWindowData data)
    {
        if (TzSystemSettings.tzPlatform.isPhone && groupElements != null) groupElements.localPosition = new Vector3(0f, -72f, 0f);
        // Runs after setupWindow and replaces its scale, so phoneScale has no effect on this
        // window; phones get the shifted group above instead.
        transform.localPosition = new Vector3(0f, 0f, zDepth);
        transform.localScale = Vector3.One;
        if (labelAchievementTitle != null) labelAchievementTitle.setText(TzTextManager.GetText(data.achievementTitle));
        if (spriteAchievementIcon != null)
        {
            spriteAchievementIcon.spriteName = data.spriteName;
            spriteAchievementIcon.MakePixelPerfect();
            var s = spriteAchievementIcon.transform.localScale;
            // Halves the pixel-perfect size in the plane only: (96, 96, 1) becomes (48, 48, 1).
            spriteAchievementIcon.transform.localScale = new Vector3(s.X * 0.5f, s.Y * 0.5f, s.Z);
        }
        if (buttonCloseWindow != null) UIEventListener.Get(buttonCloseWindow).onClick += _ => closeWindow();
    }

    /// <summary>
    /// Called when the window becomes current, so filling in a notice that then waits in the queue
    /// does not mark it as shown.
    /// </summary>
    public override void openWindow() => isShown = true;
}
