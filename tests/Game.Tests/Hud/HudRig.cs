using Brumhall.Content.Hud;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>
/// A test game with the event bus, the language table and the window manager built from the game's own window
/// templates. Real time is stepped by hand: every frame counts <see cref="RealStep"/> seconds.
/// </summary>
public sealed class HudRig : IDisposable
{
    /// <summary>An exact binary fraction, so sums of steps compare exactly with the 0.5 s delay.</summary>
    public const float RealStep = 0.125f;

    public readonly TestGame game;
    public readonly TzDialogueManager manager;
    public readonly UIRoot root;
    public readonly Dictionary<string, int> events = new();

    public EngineHost host => game.host;

    public HudRig(bool paused = false, bool debugBuild = false)
    {
        game = new TestGame(debugBuild: debugBuild);
        game.Add<TzEventManager>("Events");
        TzTextManager.LoadTexts();
        root = UIRoot.Create();
        var panel = UIBuild.Panel(root.transform, "DialoguePanel", 30);
        var queue = UIBuild.Child(panel.transform, "WindowQueue");
        manager = panel.gameObject.AddComponent<TzDialogueManager>();
        manager.queueParent = queue.transform;
        WindowTemplates.Assign(manager);
        manager.explanationWindow = ExplanationLayout.Build(panel.transform);
        foreach (var name in new[] { "popUpClosed", "dialogueEnded" })
            TzEventManager.subscribeEvent(name, _ => events[name] = events.GetValueOrDefault(name) + 1);
        TzAdministration.deltaTime = RealStep;
        TzAdministration.SetGamePaused(paused, false);
    }

    public int Fired(string name) => events.GetValueOrDefault(name);

    /// <summary>Frames with the real-time step kept (something may have reset it).</summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            TzAdministration.deltaTime = RealStep;
            host.Tick();
        }
    }

    /// <summary>Clicks the active object of that name (below <paramref name="under"/> when given) through its click listeners.</summary>
    public void Click(string name, Component? under = null)
    {
        var start = under != null ? under.transform : root.transform;
        var t = start.FindDeep(name);
        Assert.True(t != null && t.gameObject.activeInHierarchy, $"no active {name} to click");
        var listener = t!.gameObject.GetComponent<UIEventListener>();
        Assert.True(listener != null, $"{name} has no click listener");
        listener!.OnClick();
    }

    public void Dispose()
    {
        game.Dispose();
    }
}
