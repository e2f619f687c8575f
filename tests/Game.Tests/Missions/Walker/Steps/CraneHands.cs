using System.Numerics;
using System.Runtime.CompilerServices;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// A crane worked by its own keys, as the player works it from a stand: the crane is parked where every slot of the
/// task is within its reach and clear of its body (and moved to another such stand when an element gets no nearer
/// its slot from the first), then the boom is slewed towards the slot, luffed and telescoped (a tower crane's
/// trolley run out or in) until the hook is over it, and the rope hoisted or let down.
/// </summary>
public static class CraneHands
{
    /// <summary>The crane's parts the keys move, found by the inputs they answer to.</summary>
    public sealed class Rig
    {
        public TzRotationFreeComponent? slew;
        public TzRotationLimitComponent? luff;
        public TzTranslationComponent? telescope, trolley, rope;
        public Transform? tip;
        public Vector3 pivotLocal;
    }

    /// <summary>Flat distances from the slew axis within which the crane sets an element.</summary>
    public const float MIN_REACH = 4.5f, MAX_REACH = 11.5f;
    /// <summary>An element hanging at a slot keeps this far (flat) from the crane's body.</summary>
    const float BODY_CLEARANCE = 3.6f;
    /// <summary>Height of the boom tip above a slot that lets an element on a short rope pass over what stands.</summary>
    const float TIP_ABOVE_SLOT = 5.5f;

    static readonly ConditionalWeakTable<WalkContext, Dictionary<TzVehicle, (Vector3 position, Quaternion rotation)>> stands = new();

    public static Rig? rigOf(TzVehicle crane, TzSnapConfigurableJointComponent hook)
    {
        var rig = new Rig
        {
            slew = crane.GetComponentsInChildren<TzRotationFreeComponent>(true).FirstOrDefault(c => c.functionGroup == hook.functionGroup),
            luff = crane.GetComponentsInChildren<TzRotationLimitComponent>(true).FirstOrDefault(c => c.functionGroup == hook.functionGroup && c.buttonLeftName == "craneLuffUp"),
        };
        foreach (var t in crane.GetComponentsInChildren<TzTranslationComponent>(true))
        {
            if (t.functionGroup != hook.functionGroup) continue;
            switch (t.buttonForwardName)
            {
                case "telescopeOut": rig.telescope = t; break;
                case "trolleyOut": rig.trolley = t; break;
                case "hookUp": rig.rope = t; break;
            }
        }
        if (rig.slew == null || rig.rope == null) return null;
        rig.tip = rig.rope.transform.parent;
        rig.pivotLocal = crane.transform.InverseTransformPoint(rig.slew.transform.position);
        return rig;
    }

    static Vector2 flat(Vector3 p) => new(p.X, p.Z);

    static Vector2 pivotAt(Rig rig, Vector3 position, Quaternion rotation) => flat(position + Vector3.Transform(rig.pivotLocal, rotation));

    /// <summary>Flat distance from the point to the crane's body standing at the pose.</summary>
    static float fromBody(TzVehicle crane, Vector3 position, Quaternion rotation, Vector3 point)
    {
        var (centre, half) = StandHands.bodyBox(crane);
        var local = Vector3.Transform(point - position, Quaternion.Inverse(rotation)) - centre;
        float dx = MathF.Max(MathF.Abs(local.X) - half.X, 0f), dz = MathF.Max(MathF.Abs(local.Z) - half.Z, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Whether the crane standing at the pose reaches every slot, each clear of its body.</summary>
    public static bool reaches(TzVehicle crane, Rig rig, Vector3 position, Quaternion rotation, IEnumerable<Vector3> slots) => slots.All(s =>
    {
        float r = Vector2.Distance(pivotAt(rig, position, rotation), flat(s));
        return r >= MIN_REACH && r <= MAX_REACH && fromBody(crane, position, rotation, s) >= BODY_CLEARANCE;
    });

    /// <summary>
    /// A clear stand from which the crane reaches the slots: the slew axis on rings round the slots' middle, the
    /// crane turned so that as little slewing as may be brings the boom round to them.
    /// </summary>
    public static (Vector3 position, Quaternion rotation)? standFor(TzVehicle crane, Rig rig, List<Vector3> slots, IReadOnlyCollection<Vector3>? avoid = null)
    {
        var middle = slots.Aggregate(Vector3.Zero, (a, b) => a + b) / slots.Count;
        float level = StandHands.groundLevel(middle, 15f);
        float[] turns = [0f, 45f, -45f, 90f, -90f, 135f, -135f, 180f];
        foreach (float turn in turns)
            foreach (float r in new[] { 8f, 6.5f, 9.5f, 11f })
                for (int i = 0; i < 36; i++)
                {
                    float a = i * MathF.PI / 18f;
                    var pivot = new Vector2(middle.X + MathF.Cos(a) * r, middle.Z + MathF.Sin(a) * r);
                    var towards = Vector2.Normalize(flat(middle) - pivot);
                    var rotation = StandHands.heading(towards) * Quat.Euler(0f, turn, 0f);
                    var offset = Vector3.Transform(rig.pivotLocal with { Y = 0f }, rotation);
                    var position = new Vector3(pivot.X - offset.X, level, pivot.Y - offset.Z);
                    if (avoid != null && avoid.Any(a => Vector2.Distance(flat(a), flat(position)) < AVOID_RADIUS)) continue;
                    if (!reaches(crane, rig, position, rotation, slots)) continue;
                    if (!StandHands.clear(crane, position, rotation, level, margin: 0.5f)) continue;
                    return (VehicleSteps.ground(position with { Y = level + 1f }), rotation);
                }
        return null;
    }

    /// <summary>
    /// Parks the crane at a stand for the slots unless it stands at one already; true while it stands. A jump sets
    /// the crane's parts back to rest, so it comes before an element is hooked.
    /// </summary>
    public static bool stand(WalkContext ctx, TzVehicle crane, Rig rig, List<Vector3> slots)
    {
        var known = stands.GetOrCreateValue(ctx);
        var left = leftStands.GetOrCreateValue(ctx);
        if (known.TryGetValue(crane, out var at) && Vector3.Distance(at.position, crane.transform.position) < 1.5f
            && reaches(crane, rig, crane.transform.position, crane.transform.rotation, slots.Take(1)))
            return true;
        // The search tries many poses: once in a while, not every frame.
        if (!ctx.turn(rig.slew!, 30)) return false;
        var stand = standFor(crane, rig, slots, left) ?? standFor(crane, rig, slots.Take(1).ToList(), left);
        if (stand == null && left.Count > 0)
        {
            // Every other stand was tried: the first ones are tried again.
            left.Clear();
            stand = standFor(crane, rig, slots) ?? standFor(crane, rig, slots.Take(1).ToList());
        }
        if (stand == null)
        {
            ctx.note($"no clear stand for {crane.vehicleID} reaches the slot at {slots[0]}");
            return false;
        }
        ctx.place(crane, stand.Value.position, stand.Value.rotation, "at a stand that reaches the slots");
        known[crane] = (crane.transform.position, crane.transform.rotation);
        return false;
    }

    /// <summary>Stands the crane was moved away from because an element got no nearer its slot from them.</summary>
    static readonly ConditionalWeakTable<WalkContext, List<Vector3>> leftStands = new();
    /// <summary>A new stand keeps this far (flat) from each stand left.</summary>
    const float AVOID_RADIUS = 3f;

    /// <summary>Forgets the crane's stand and keeps it from being chosen again while other stands reach the slots.</summary>
    public static void leaveStand(WalkContext ctx, TzVehicle crane)
    {
        var known = stands.GetOrCreateValue(ctx);
        if (!known.Remove(crane, out var at)) return;
        leftStands.GetOrCreateValue(ctx).Add(at.position);
        ctx.note($"leave the stand of {crane.vehicleID} at {at.position}");
    }

    static readonly ConditionalWeakTable<WalkContext, Dictionary<TzCargoObject, Vector3>> hangs = new();

    /// <summary>Where the load hangs from the boom tip, averaged over its swing, as the player judges it.</summary>
    public static Vector3 hang(WalkContext ctx, TzCargoObject load, Vector3 now)
    {
        var known = hangs.GetOrCreateValue(ctx);
        var avg = known.TryGetValue(load, out var before) ? before + (now - before) * 0.05f : now;
        known[load] = avg;
        return avg;
    }

    /// <summary>
    /// The height the boom tip must reach for the load hanging from it to pass over the top of the crane's body with
    /// half a metre to spare, less <see cref="TIP_ABOVE_SLOT"/> (what <see cref="steer"/> adds over a slot itself).
    /// </summary>
    public static float overBody(TzVehicle crane, Rig rig, TzCargoObject load)
    {
        var (centre, half) = StandHands.bodyBox(crane);
        float top = crane.transform.TransformPoint(centre).Y + half.Y;
        float bottom = float.MaxValue;
        foreach (var box in load.GetComponentsInChildren<BoxCollider>(false))
        {
            if (box.isTrigger) continue;
            var h = box.size * 0.5f;
            for (int i = 0; i < 8; i++)
                bottom = MathF.Min(bottom, box.transform.TransformPoint(box.center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z)).Y);
        }
        if (bottom == float.MaxValue) bottom = load.transform.position.Y - 1.5f;
        return top + 0.5f + (rig.tip!.position.Y - bottom) - TIP_ABOVE_SLOT;
    }

    /// <summary>Whether the hook is clear of the crane's body, where an element can hang from it.</summary>
    public static bool hookClear(TzVehicle crane, TzSnapConfigurableJointComponent hook) =>
        fromBody(crane, crane.transform.position, crane.transform.rotation, hook.transform.position) >= BODY_CLEARANCE - 1f;

    /// <summary>
    /// One frame of the crane's keys towards the hook over the point: slewing round to its bearing, luffing and
    /// telescoping (or the trolley) to its distance, the boom tip kept high enough over it (the more so by
    /// <paramref name="higher"/>, for an element that caught on something on the way before). True once over it.
    /// </summary>
    public static bool steer(WalkContext ctx, TzVehicle crane, Rig rig, Vector3 target, float within = 0.6f, float higher = 0f)
    {
        var pivot = flat(rig.slew!.transform.position);
        var hook = flat(rig.tip!.position);
        var toHook = hook - pivot;
        var toTarget = flat(target) - pivot;
        float rHook = toHook.Length(), rTarget = toTarget.Length();
        float error = MathF.Atan2(cross(toHook, toTarget), Vector2.Dot(toHook, toTarget)) * 180f / MathF.PI;
        if (MathF.Abs(error) > 0.8f)
        {
            // The left key turns the boom the way a positive turn about the vertical does.
            string key = MathF.Sign(error) == leftSign ? rig.slew.buttonLeftName : rig.slew.buttonRightName;
            drive(ctx, key, MathF.Abs(error) > 3f, "slew towards the slot");
        }
        float dr = rTarget - rHook;
        float above = TIP_ABOVE_SLOT + higher;
        bool low = rig.luff != null && rig.tip.position.Y < target.Y + above;
        if (rig.trolley != null)
        {
            if (MathF.Abs(dr) > 0.3f) drive(ctx, dr > 0 ? rig.trolley.buttonForwardName : rig.trolley.buttonBackwardName, MathF.Abs(dr) > 0.8f, "run the trolley");
        }
        else
        {
            bool far = MathF.Abs(dr) > 0.8f;
            var luff = rig.luff;
            var telescope = rig.telescope;
            // Luffing up raises the tip and draws the hook in; telescoping out reaches further and raises it too.
            if (low && luff != null && luff.rotationState < 1f) drive(ctx, luff.buttonLeftName, true, "luff the boom up");
            if (dr > 0.3f)
            {
                if (telescope != null && telescope.translationState < 1f) drive(ctx, telescope.buttonForwardName, far, "telescope out");
                else if (!low && luff != null && luff.rotationState > 0f && rig.tip.position.Y > target.Y + above + 0.5f) drive(ctx, luff.buttonRightName, far, "luff the boom down");
            }
            else if (dr < -0.3f)
            {
                if (!low && telescope != null && telescope.translationState > 0f) drive(ctx, telescope.buttonBackwardName, far, "telescope in");
                else if (luff != null && luff.rotationState < 1f) drive(ctx, luff.buttonLeftName, far, "luff the boom up");
            }
        }
        return Vector2.Distance(hook, flat(target)) <= within && !low;
    }

    /// <summary>
    /// Works a part's key: held down while the part is far from where it should be, in short presses when close.
    /// A key ramps its input up from rest and the part moves only while the input is over its threshold, so a tap
    /// of one frame barely stirs it; a short press lasts <see cref="PRESS_FRAMES"/> frames and comes every
    /// <see cref="PRESS_EVERY"/> frames, the input falling back to rest between presses (the part closes in by
    /// small steps rather than overshooting).
    /// </summary>
    static void drive(WalkContext ctx, string inputId, bool far, string what)
    {
        if (far) ctx.hold(inputId, HOLD_FRAMES, what);
        else if (ctx.frame % PRESS_EVERY == 0) ctx.hold(inputId, PRESS_FRAMES, what);
    }

    /// <summary>Frames a held key is kept down for: longer than a frame, so that holding it again keeps it down.</summary>
    const int HOLD_FRAMES = 4;
    const int PRESS_FRAMES = 3, PRESS_EVERY = 6;

    /// <summary>Hoists (true) or lets down the rope for the frames.</summary>
    public static void hoist(WalkContext ctx, Rig rig, bool up, int frames, string what)
    {
        var rope = rig.rope!;
        if (up ? rope.translationState >= 1f : rope.translationState <= 0f) return;
        ctx.hold(up ? rope.buttonForwardName : rope.buttonBackwardName, frames, what);
    }

    static float cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Which way a positive turn about the vertical moves a flat direction: +1 or -1 in <see cref="cross"/>'s sense.</summary>
    static readonly int leftSign = MathF.Sign(cross(Vector2.UnitY, flat(Vector3.Transform(Vector3.UnitZ, Quat.AngleAxis(10f, Vector3.UnitY)))));
}
