using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>
/// The window manager, the language table and the interface atlas, a display manager with a new profile's
/// options, a player and a current profile; pages are built from the game's own layouts under <see cref="tablet"/>.
/// </summary>
public sealed class PagesRig : IDisposable
{
    public readonly HudRig hud;
    public readonly Transform tablet;
    public readonly TzGUIManager gui;
    public readonly TzPlayerManager player;
    public int saves;

    public PagesRig(bool debugBuild = false)
    {
        hud = new HudRig(paused: true, debugBuild: debugBuild);
        InterfaceAtlas.Register();
        // Built while hidden, as the display builds the tablet, so that no page runs before its fields are set.
        tablet = UIBuild.Child(hud.root.transform, "Tablet").transform;
        tablet.gameObject.SetActive(false);
        gui = new GameObject("GUIManager").AddComponent<TzGUIManager>();
        var go = new GameObject("Player");
        go.SetActive(false);
        player = go.AddComponent<TzPlayerManager>();
        player.restorableObjectId = "player";
        player.playerMoney = 0;
        go.SetActive(true);
        TzProfileManager.currentProfile = TzProfileManager.createProfile(0, "P");
        TzProfileManager.profileSaved += () => saves++;
    }

    public EngineHost host => hud.host;

    public T Show<T>(T page) where T : TzScreen
    {
        tablet.gameObject.SetActive(true);
        page.gameObject.SetActive(true);
        hud.Tick();
        return page;
    }

    public void Hide(TzScreen page)
    {
        page.gameObject.SetActive(false);
        hud.Tick();
    }

    public string Text(Component under, string name) => under.transform.FindDeep(name)!.GetComponent<TzUILabel>()!.text;

    /// <summary>The popup or confirm window in front, once the queue has shown it.</summary>
    public TzUIWindow? Front()
    {
        hud.Tick(8);
        return TzDialogueManager.instance!.currentWindowBig;
    }

    public void Dispose() => hud.Dispose();
}
