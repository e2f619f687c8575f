/*
 * Checks the small interface widgets: translated labels, buttons with optional parts, the pulsing
 * highlight and the rounding of a scroll panel's position. WidgetRig starts a test game, loads the
 * texts, registers the atlas and makes a UI root for the widgets to hang under. Tests that must
 * set fields before a widget starts up create it on a hidden object and then show it. Where a
 * widget works over time, the test ticks the game's host itself.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class WidgetTests
{
    sealed class WidgetRig : IDisposable
    {
        public readonly TestGame game = new();
        public readonly UIRoot root;

        public WidgetRig()
        {
            // The texts and the atlas come before the root, so they are ready when a test builds
            // labels and sprites under it.
            TzTextManager.LoadTexts();
            InterfaceAtlas.Register();
            root = UIRoot.Create();
        }

        public GameObject Hidden(string name)
        {
            var go = new GameObject(name, root.transform);
            go.SetActive(false);
            return go;
        }

        public void Dispose() => game.Dispose();
    }

    [Theory]
    [InlineData("en", "New profile")]
    [InlineData("de", "Neues Profil")]
    public void ALabelShowsItsTextInTheCurrentLanguageWhenCreated(string language, string shown)
    {
        using var rig = new WidgetRig();
        TzTextManager.currentLanguage = language;
        var go = rig.Hidden("Label");
        go.AddComponent<UILabel>();
        var label = go.AddComponent<TzUILabel>();
        label.textId = "newProfile";
        go.SetActive(true);
        Assert.True(label.initialized);
        Assert.Equal(shown, go.GetComponent<UILabel>()!.text);
        // Once shown, the label is on the text manager's list.
        Assert.Contains(label, TzTextManager.uiLabels);
        label.addText("!");
        Assert.Equal(shown + "!", label.text);
    }

    [Fact]
    public void ALabelWithoutAToolkitLabelWarnsOnceAndStaysUninitialised()
    {
        using var rig = new WidgetRig();
        var go = rig.Hidden("Broken");
        var label = go.AddComponent<TzUILabel>();
        label.textId = "newProfile";
        go.SetActive(true);
        // Both calls reach a label that has no component to write to. They must neither throw nor
        // log again, so the count below stays at one.
        label.setText("x");
        label.setColor(Color.red);
        Assert.False(label.initialized);
        Assert.Equal(1, rig.game.LogCount("TzUILabel: label component missing on \"Broken\""));
    }

    [Fact]
    public void AButtonSkipsItsAbsentParts_AndScalesItsIconAfterMakingItPixelPerfect()
    {
        using var rig = new WidgetRig();
        var button = InterfaceKit.Button(rig.root.transform, "Icon", 80, 80, 0, 0, 0, Color.white, "Hud_IconCheck", 20f);
        Assert.Null(button.label);
        // This button has no caption, and calls aimed at a missing part must pass without an
        // exception.
        button.setLabelText("newProfile", false);
        button.setIndicatorLabelText("newProfile", false);
        button.enableIndicator(true);
        // The icon first takes its pixel-perfect size and is then multiplied by 0.5, which gives
        // 32 from a size of 64. In the other order the pixel-perfect step would overwrite the
        // factor.
        button.setIconSprite("Hud_IconCross", 0.5f);
        Assert.Equal(new Vector2(32, 32), new Vector2(button.spriteIcon!.transform.localScale.X, button.spriteIcon.transform.localScale.Y));
        Assert.Equal("Hud_IconCross", button.spriteIcon.spriteName);
        Assert.Same(button.gameObject, button.getListenerGO());

        button.enableButton(false, true);
        Assert.False(button.button!.isEnabled);
        Assert.Equal(button.button.disabledColor, button.spriteBackground!.color);
        button.enableButton(true, true);
        Assert.True(button.button.isEnabled);

        var captioned = InterfaceKit.Button(rig.root.transform, "Caption", 200, 60, 0, 0, 0, Color.white, null, 0f, "cancel");
        // With true the string is shown as it stands, though it could also be a text id; with
        // false it is looked up in the current language.
        captioned.setLabelText("donate", true);
        Assert.Equal("donate", captioned.label!.text);
        captioned.setLabelText("cancel", false);
        Assert.Equal(TzTextManager.GetText("cancel"), captioned.label.text);
    }

    [Fact]
    public void AHighlightPulsesOnRealTimeWhilePausedAndRestartsWhenSwitchedOn()
    {
        using var rig = new WidgetRig();
        var sprite = InterfaceKit.Sprite(rig.root.transform, "Glow", "Hud_White", 10, 10, 0, 0, 0);
        var h = sprite.gameObject.AddComponent<TzUIHighlight>();
        h.spriteHighlight = sprite;
        TzAdministration.SetGamePaused(true, false);
        h.setEnabled(true);
        // A tick with no time passed shows the starting point of the pulse, an alpha of 0.5,
        // halfway between 0.15 and 0.85.
        TzAdministration.deltaTime = 0f;
        rig.game.host.Tick();
        Assert.Equal(0.5f, sprite.alpha, 4);
        var seen = new List<float>();
        // Forty steps of 0.05 cover two seconds. The steps may miss the exact turning points, so
        // the lowest and highest alpha may lie up to 0.05 inside the limits, and 1e-4 outside them
        // for rounding.
        for (int i = 0; i < 40; i++)
        {
            TzAdministration.deltaTime = 0.05f;
            rig.game.host.Tick();
            seen.Add(sprite.alpha);
        }
        Assert.InRange(seen.Min(), 0.15f - 1e-4f, 0.2f);
        Assert.InRange(seen.Max(), 0.8f, 0.85f + 1e-4f);
        h.setEnabled(false);
        Assert.False(sprite.gameObject.activeSelf);
        Assert.Equal(0f, h.flashValue);
    }

    /// <summary>
    /// Halves go to the even neighbour: 10.5 becomes 10 but 11.5 becomes 12, and -3.5 becomes -4.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(11.5f, 12)]
    [InlineData(-3.5f, -4)]
    [InlineData(7.2f, 7)]
    public void AClipRounderKeepsTheScrollPanelOnWholeUnitsWithItsWindowFixed(float x, int rounded)
    {
        using var rig = new WidgetRig();
        var panel = UIBuild.ClippedPanel(rig.root.transform, "List", 0, 0, 0, 200, 100);
        panel.gameObject.AddComponent<TzUIPanelClipRounder>();
        panel.transform.localPosition = new Vector3(x, x, 0);
        rig.game.host.Tick();
        Assert.Equal(rounded, panel.transform.localPosition.X);
        // The clip centre is the negative of the panel's position, so the two cancel out and the
        // visible window stays put while the content moves.
        Assert.Equal(new Vector4(-rounded, -rounded, 200, 100), panel.clipRange);
    }
}
