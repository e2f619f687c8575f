using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>What the steps of a walk share: the town, the mission walked, the frame counters, and the player's hands (clicks).</summary>
public sealed class WalkContext
{
    public readonly EngineHost host;
    public readonly WalkReport report;
    public TzMission? mission;
    public int frame;
    /// <summary>Set by a step for the frame in which the player has a machine filled for money (the concrete plant).</summary>
    public bool paysForFilling;
    /// <summary>Frames since the running task started.</summary>
    public int taskFrame;
    /// <summary>Frames the walker has acted on each condition or action, so a step can wait between tries.</summary>
    readonly Dictionary<Behaviour, int> tries = new(ReferenceEqualityComparer.Instance);

    public WalkContext(EngineHost host, WalkReport report)
    {
        this.host = host;
        this.report = report;
    }

    public static TzMissionGenerator generator => TzMissionGenerator.instance!;
    public static TzDialogueManager windows => TzDialogueManager.instance!;

    public void note(string text) => report.trail.Add($"frame {frame}, task {report.taskIndex}: {text}");

    /// <summary>
    /// Set by a step that starts a fresh try at what it could not do (another stand, another approach), which the
    /// task's own state does not show; the frame loop takes it as progress.
    /// </summary>
    public bool freshTry;

    public void progressed(string what)
    {
        freshTry = true;
        note(what);
    }

    /// <summary>Counts a try at the object and says whether this frame is one to act in: the first, then every <paramref name="every"/> frames.</summary>
    public bool turn(Behaviour target, int every = 15)
    {
        tries.TryGetValue(target, out int n);
        tries[target] = n + 1;
        return n % every == 0;
    }

    public int triesAt(Behaviour target) => tries.TryGetValue(target, out int n) ? n : 0;

    /// <summary>
    /// A tap on a control as the event system delivers it: press, release and click on the object that takes the
    /// touch (the control itself or its collider child). A control the player cannot see is not tapped.
    /// </summary>
    public bool tap(GameObject? control, string what)
    {
        if (control == null || !control.activeInHierarchy) return false;
        var target = touchTarget(control);
        UIEventSystem.Send<IUIPressHandler>(target, static h => h.OnPress(true));
        UIEventSystem.Send<IUIPressHandler>(target, static h => h.OnPress(false));
        UIEventSystem.Send<IUIClickHandler>(target, static h => h.OnClick());
        note("tap " + what);
        return true;
    }

    public bool tap(Component? control, string what) => control != null && tap(control.gameObject, what);

    static GameObject touchTarget(GameObject control)
    {
        var own = control.GetComponent<UIBoxCollider>();
        if (own != null) return control;
        var child = control.GetComponentsInChildren<UIBoxCollider>(false).FirstOrDefault(c => c.enabled);
        return child != null ? child.gameObject : control;
    }

    /// <summary>Spots a tool worked without any change (a vertex at its limit): the tool moves on from them.</summary>
    public readonly HashSet<object> exhausted = new(ReferenceEqualityComparer.Instance);

    /// <summary>Keys the player holds down, with the frames left to hold each.</summary>
    readonly Dictionary<KeyCode, int> held = new();

    /// <summary>
    /// Holds the key of a game input for the frames (a tap is one frame: down, then up on the next), as the player
    /// presses it; true when the input has a key.
    /// </summary>
    public bool hold(string inputId, int frames, string what)
    {
        var d = TzInputManager.getInputDefinition(inputId);
        if (d == null || d.getKeyCode() == KeyCode.None) return false;
        var key = d.getKeyCode();
        // A key let go in this frame is not pressed again in it: the game would see no new press.
        if (released.Contains(key)) return false;
        if (!held.ContainsKey(key)) note($"hold {key} ({inputId}) {frames} frames: {what}");
        host.input.SetKey(key, true);
        held[key] = Math.Max(frames, held.TryGetValue(key, out int left) ? left : 0);
        return true;
    }

    public bool press(string inputId, string what) => hold(inputId, 1, what);

    /// <summary>Lets go of the keys whose time is up; runs once a frame before the steps act.</summary>
    public void releaseKeys()
    {
        released.Clear();
        foreach (var key in held.Keys.ToList())
        {
            if (--held[key] > 0) continue;
            host.input.SetKey(key, false);
            held.Remove(key);
            released.Add(key);
        }
    }

    readonly HashSet<KeyCode> released = new();

    /// <summary>The player's current vehicle, or none.</summary>
    public static TzVehicle? vehicle => TzVehicleManager.getCurrentVehicle();

    /// <summary>A teleport of the player's vehicle, as the game's own jump does it.</summary>
    public void place(TzVehicle v, Vector3 position, Quaternion rotation, string what)
    {
        v.SetVehicle(position, rotation, false);
        note($"place {v.vehicleID} {what} at {position}");
    }
}
