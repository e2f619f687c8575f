using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The registry through which missions find heads-up display buttons and tablet pages by an id: the display and the
/// tablet add their records when they are built. The first record of an id wins; a destroyed object counts as none.
/// </summary>
public class TzConditionGUIHelper : Behaviour
{
    public static TzConditionGUIHelper? instance;

    static TzConditionGUIHelper() => TzGameStatics.register(typeof(TzConditionGUIHelper), TzStaticScope.Session, resetStatics);

    static void resetStatics() => instance = null;

    /// <summary>Kept for the scene's authors; the code does not read it.</summary>
    public bool showIds;
    public List<TzConditionGUIScreen> screens = new();
    public List<TzConditionGUIButton> buttons = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The tablet page registered under the id, or none.</summary>
    public static GameObject? getScreen(string id)
    {
        if (instance == null || id == null) return null;
        foreach (var s in instance!.screens)
            if (s.id == id) return s.screen != null ? s.screen : null;
        return null;
    }

    /// <summary>The heads-up display button registered under the id, or none.</summary>
    public static GameObject? getButton(string id)
    {
        if (instance == null || id == null) return null;
        foreach (var b in instance!.buttons)
            if (b.id == id) return b.button != null ? b.button : null;
        return null;
    }

    /// <summary>Adds a button record (the display's builder calls it); an empty id or no object is refused with a log line.</summary>
    public void addButton(string id, GameObject? button)
    {
        if (string.IsNullOrEmpty(id) || button == null) { Log.Warning($"TzConditionGUIHelper: no button to register under \"{id}\""); return; }
        buttons.Add(new TzConditionGUIButton { id = id, button = button });
    }

    /// <summary>Adds a page record (the tablet's builder calls it); an empty id or no object is refused with a log line.</summary>
    public void addScreen(string id, GameObject? screen)
    {
        if (string.IsNullOrEmpty(id) || screen == null) { Log.Warning($"TzConditionGUIHelper: no page to register under \"{id}\""); return; }
        screens.Add(new TzConditionGUIScreen { id = id, screen = screen });
    }
}
