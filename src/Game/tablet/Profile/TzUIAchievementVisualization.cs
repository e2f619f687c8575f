/*
 * Dresses one row in a single call to init, which the profile page makes right after it
 * instantiates the row, passing the achievement and the row's position. The achievement's state
 * picks the texts and colours, the position picks the background stripe.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>One achievement on the profile page: its icon, title and description on a striped background.</summary>
public class TzUIAchievementVisualization : Behaviour
{
    public static readonly Color completedIconColor = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Half grey and half transparent, so an icon still to be earned looks faded beside a completed
    /// one.
    /// </summary>
    public static readonly Color openIconColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color completedTextColor = new(0f, 0f, 0f, 1f);
    public static readonly Color openTextColor = new(0.25f, 0.25f, 0.25f, 1f);

    public UISprite? spriteAchievementIcon;
    public UISprite? spriteBackground;
    public TzUILabel? labelAchievementName;
    public TzUILabel? labelAchievementDescription;

    public void init(TzAchievement achievementData, int achievementIndex)
    {
        // Even rows are twice as dark as odd ones: row 0 gets an alpha of 0.1875, row 1 gets
        // 0.09375.
        if (spriteBackground != null) spriteBackground.color = new Color(0f, 0f, 0f, achievementIndex % 2 == 0 ? 0.1875f : 0.09375f);
        bool done = achievementData.completed;
        string title, description;
        // Completed is tested before hidden, so a hidden achievement shows its real title and
        // description once it is earned.
        if (done)
        {
            title = TzTextManager.GetText(achievementData.title);
            description = TzTextManager.GetText(achievementData.achievedDescription);
        }
        else if (achievementData.hidden)
        {
            title = TzTextManager.GetText("hiddenAchievementTitle");
            description = "???";
        }
        else
        {
            title = TzTextManager.GetText(achievementData.title);
            description = TzTextManager.GetText(achievementData.unachievedDescription);
        }
        var ink = done ? completedTextColor : openTextColor;
        if (labelAchievementName != null) { labelAchievementName.setText(title); labelAchievementName.setColor(ink); }
        if (labelAchievementDescription != null) { labelAchievementDescription.setText(description); labelAchievementDescription.setColor(ink); }
        // Leaves early without an icon, so anything that does not concern the icon belongs above
        // this line.
        if (spriteAchievementIcon == null) return;
        spriteAchievementIcon.spriteName = achievementData.sprite;
        spriteAchievementIcon.color = done ? completedIconColor : openIconColor;
        spriteAchievementIcon.MakePixelPerfect();
        var s = spriteAchievementIcon.transform.localScale;
        // Halves the width and height that MakePixelPerfect leaves and keeps the depth: (128, 128,
        // 1) becomes (64, 64, 1). The sprite name must be set before that call, as the size
        // depends on the sprite.
        spriteAchievementIcon.transform.localScale = new Vector3(s.X * 0.5f, s.Y * 0.5f, s.Z);
    }
}
