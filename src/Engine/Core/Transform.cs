/*
 * Stores local position, rotation and scale and derives world values from them on demand. Every
 * change goes through MarkDirty, which flags the whole subtree; the next world read calls Refresh,
 * which pulls the parent's matrix and so refreshes dirty ancestors first. World setters convert
 * into the parent's space and store local values. SetParent also keeps the scene's root list and
 * the object's active state in step with the hierarchy, while SetParentRaw changes only the links.
 */
using System.Numerics;
using System.Text;

namespace Brumhall.Engine;

/// <summary>
/// Position, rotation and scale in a parent-child hierarchy. World values are cached and recomputed
/// when the transform or one of its ancestors changes.
/// </summary>
public sealed class Transform : Component
{
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Transform? parentRef;
    internal readonly List<Transform> children = new();

    bool worldDirty = true;
    Matrix4x4 world;
    Matrix4x4 worldInverse;
    /// <summary>
    /// The inverse has its own flag, so it is computed only when asked for and not at every
    /// refresh.
    /// </summary>
    bool inverseDirty = true;
    /// <summary>
    /// Kept apart from the matrix, so scale does not enter into the rotation.
    /// </summary>
    Quaternion worldRot;
    /// <summary>Bumped on every change of this transform's world pose; renderers and physics compare it.</summary>
    public int version { get; private set; }

    public Transform? parent
    {
        get => parentRef;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentRef is not null) t = t.parentRef;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// Exposes the live list, so reparenting a child while enumerating it makes the enumeration
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int GetSiblingIndex() => parentRef is null ? 0 : parentRef.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentRef is null) return;
        var list = parentRef.children;
        list.Remove(this);
        // The index is clamped after the removal, so int.MaxValue puts the child last. With
        // children A, B, C, moving A to 1 gives B, A, C.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 localPosition { get => localPos; set { localPos = value; MarkDirty(); } }
    public Quaternion localRotation { get => localRot; set { localRot = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; MarkDirty(); } }
    public Vector3 localEulerAngles { get => Quat.ToEuler(localRot); set => localRotation = Quat.Euler(value); }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return world; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Refresh();
            if (inverseDirty)
            {
                // A scale of zero on an axis has no inverse. Identity is used instead, so
                // InverseTransformPoint then returns its input unchanged.
                if (!Matrix4x4.Invert(world, out worldInverse)) worldInverse = Matrix4x4.Identity;
                inverseDirty = false;
            }
            return worldInverse;
        }
    }

    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        set => localPosition = parentRef is null ? value : parentRef.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        // Removes the parent's rotation from the left, the reverse of the product formed in
        // Refresh.
        set => localRotation = parentRef is null ? value : Quaternion.Inverse(parentRef.rotation) * value;
    }

    public Vector3 eulerAngles { get => Quat.ToEuler(rotation); set => rotation = Quat.Euler(value); }

    /// <summary>The world scale, ignoring skew.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            // Multiplies component by component up to the root: a local scale of 2 under a parent
            // of 3 gives 6.
            for (var p = parentRef; p is not null; p = p.parentRef) s *= p.localScl;
            return s;
        }
    }

    /// <summary>
    /// The axis setters replace the whole rotation; the previous one, including any roll, is not
    /// taken into account.
    /// </summary>
    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = Quat.LookRotation(value); }
    public Vector3 right { get => Vector3.Transform(Vector3.UnitX, rotation); set => rotation = Quat.FromToRotation(Vector3.UnitX, value); }
    public Vector3 up { get => Vector3.Transform(Vector3.UnitY, rotation); set => rotation = Quat.FromToRotation(Vector3.UnitY, value); }

    /// <summary>
    /// Writes both values before a single MarkDirty, so the subtree is walked once and version
    /// rises by one; setting the two properties in turn would do it twice.
    /// </summary>
    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        if (parentRef is null)
        {
            localPos = pos;
            localRot = Quaternion.Normalize(rot);
        }
        else
        {
            localPos = parentRef.InverseTransformPoint(pos);
            localRot = Quaternion.Normalize(Quaternion.Inverse(parentRef.rotation) * rot);
        }
        MarkDirty();
    }

    public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        localPos = pos;
        localRot = Quaternion.Normalize(rot);
        MarkDirty();
    }

    /// <summary>
    /// Points take translation, rotation and scale, directions only rotation, vectors rotation and
    /// scale. For an unrotated root at (10,0,0) with scale 2, (1,0,0) becomes (12,0,0) as a point,
    /// (1,0,0) as a direction and (2,0,0) as a vector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    /// <summary>
    /// A local delta is rotated but not scaled, so the distance moved does not depend on the
    /// object's size.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler angles, in local space unless <paramref name="worldSpace"/>.</summary>
    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = Quat.Euler(euler);
        // In a quaternion product the right factor acts first: q on the left turns about world
        // axes, q on the right about the object's own axes.
        if (worldSpace) rotation = q * rotation;
        else localRotation = localRot * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Quat.AngleAxis(degrees, axis);
        if (worldSpace) rotation = q * rotation;
        else localRotation = localRot * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quat.AngleAxis(degrees, axis);
        var pos = position;
        // Turns the offset from the point, then the object itself by the same amount. Half a turn
        // about Y around (1,0,0) takes (2,0,0) to the origin.
        position = point + Vector3.Transform(pos - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // Closer than about a millionth of a unit there is no usable direction, so the rotation
        // stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Quat.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>
    /// Returns without any change or message when the parent is the same, when the link would make
    /// a cycle, or when a template and a scene object would be mixed. With worldPositionStays false
    /// the local values are kept, so the object moves along with its new parent's space.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentRef)) return;
        for (var p = newParent; p is not null; p = p.parentRef)
            if (ReferenceEquals(p, this)) return; // would make a cycle
        var go = gameObject;
        if (newParent is not null && newParent.gameObject.isTemplate != go.isTemplate) return;

        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // Must be read before relinking, since afterwards these would be computed from the new
        // parent.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        bool wasRoot = parentRef is null;
        var oldScene = go.scene;
        SetParentRaw(newParent);
        if (!go.isTemplate)
        {
            // Only objects without a parent belong in a scene's root list. One that loses its
            // parent joins the scene it was in, or the active scene if it had none.
            var scenes = EngineHost.Current.scenes;
            if (wasRoot && newParent is not null) scenes.RemoveRoot(go, oldScene);
            else if (!wasRoot && newParent is null) scenes.AddRoot(go, oldScene ?? scenes.activeScene);
        }

        if (worldPositionStays)
        {
            localPos = newParent is null ? wp : newParent.InverseTransformPoint(wp);
            localRot = Quaternion.Normalize(newParent is null ? wr : Quaternion.Inverse(newParent.rotation) * wr);
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Divides out the new parent's scale: a world scale of 6 under a parent of 3 becomes 2
            // locally.
            localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            MarkDirty();
        }
        // Comes last because the new ancestors may change whether the object is active.
        if (!go.isTemplate) Lifecycle.RefreshActive(go);
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, which keeps infinity and NaN out of the
    /// local scale.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Appends the child as last sibling and leaves the scene's root lists alone; the caller must
    /// update those.
    /// </summary>
    internal void SetParentRaw(Transform? newParent)
    {
        parentRef?.children.Remove(this);
        parentRef = newParent;
        newParent?.children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Matches one level of direct children per segment, case-sensitively, and an empty path
    /// returns this transform. It does not backtrack: with two children named A, "A/B" is looked
    /// for only under the first live one.
    /// </summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.destroyed) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the descendants by name.</summary>
    public Transform? FindDeep(string childName)
    {
        // A match deep inside the first child wins over a direct second child. A destroyed child
        // is skipped with everything below it.
        foreach (var c in children)
        {
            if (c.destroyed) continue;
            if (c.gameObject.name == childName) return c;
            var found = c.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.parentRef)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>"Root/Child/Grandchild".</summary>
    public string GetPath()
    {
        if (parentRef is null) return gameObject.name;
        var sb = new StringBuilder();
        Append(sb, this);
        return sb.ToString();
    }

    static void Append(StringBuilder sb, Transform t)
    {
        // Recurses to the root before writing, so the names come out from the top down.
        if (t.parentRef is not null) { Append(sb, t.parentRef); sb.Append('/'); }
        sb.Append(t.gameObject.name);
    }

    void MarkDirty()
    {
        // The whole subtree is walked even when this transform was already dirty: the children's versions are how
        // the physics notices that a collider on a moved child (a trailer's foot on its raised legs) moved.
        worldDirty = true;
        inverseDirty = true;
        version++;
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        // Checking only its own flag is enough because MarkDirty flags all descendants of a
        // changed transform.
        if (!worldDirty) return;
        // Row-vector order: scale first, then rotation, then translation, and the parent's matrix
        // multiplied on the right.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentRef is null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            world = local * parentRef.localToWorldMatrix;
            worldRot = Quaternion.Normalize(parentRef.rotation * localRot);
        }
        worldDirty = false;
        inverseDirty = true;
    }
}
