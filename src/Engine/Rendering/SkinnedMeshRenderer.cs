using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// Draws a mesh whose vertices follow bones, skinned on the CPU into this object's space. The skin is worked out
/// again only when a bone or this object moved since the last time, so a still object costs a matrix compare
/// per bone.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? sharedMesh;
    public Transform?[] bones = [];

    [NotCloned] Mesh? skin;
    [NotCloned] Mesh? skinnedFrom;
    [NotCloned] int skinnedTopology;
    [NotCloned] Matrix4x4[] boneMatrices = [];
    [NotCloned] int skinnedFrame = -1;

    public override Mesh? drawnMesh
    {
        get
        {
            UpdateSkin();
            return skin;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var m = drawnMesh;
            if (m == null) return new Bounds(transform.position, Vector3.Zero);
            return m!.bounds.Transformed(transform.localToWorldMatrix);
        }
    }

    /// <summary>Brings the skinned copy up to date (at most once per frame); false when there is nothing to skin.</summary>
    public bool UpdateSkin()
    {
        var source = sharedMesh;
        if (source == null || source!.isDestroyed) { skin = null; return false; }
        int frame = EngineHost.CurrentOrNull?.time.frameCount ?? -1;
        if (frame >= 0 && frame == skinnedFrame && skin != null && ReferenceEquals(skinnedFrom, source)) return true;
        skinnedFrame = frame;
        bool rebuilt = false;
        if (skin == null || !ReferenceEquals(skinnedFrom, source) || skinnedTopology != source.topologyVersion)
        {
            skin = source.Copy(source.name + " (Skinned)");
            skin.boneWeights = [];
            skinnedFrom = source;
            skinnedTopology = source.topologyVersion;
            boneMatrices = new Matrix4x4[bones.Length];
            rebuilt = true;
        }
        if (boneMatrices.Length != bones.Length) { boneMatrices = new Matrix4x4[bones.Length]; rebuilt = true; }
        var toLocal = transform.worldToLocalMatrix;
        var binds = source.bindposes;
        bool moved = rebuilt;
        for (int k = 0; k < bones.Length; k++)
        {
            var bone = bones[k];
            var bind = k < binds.Length ? binds[k] : Matrix4x4.Identity;
            // Row vectors: into the bone's space at rest, out through the bone, into this object's space.
            var m = bone == null ? Matrix4x4.Identity : bind * bone!.localToWorldMatrix * toLocal;
            if (m != boneMatrices[k]) { boneMatrices[k] = m; moved = true; }
        }
        if (moved) Skin(source, skin!);
        return true;
    }

    void Skin(Mesh source, Mesh target)
    {
        var weights = source.boneWeights;
        var from = source.vertices;
        var fromNormals = source.normals;
        var to = target.vertices;
        var toNormals = target.normals;
        for (int i = 0; i < from.Length; i++)
        {
            var w = i < weights.Length ? weights[i] : default;
            var m = Blend(w);
            to[i] = Vector3.Transform(from[i], m);
            if (i < fromNormals.Length && i < toNormals.Length) toNormals[i] = MathUtil.SafeNormalize(Vector3.TransformNormal(fromNormals[i], m));
        }
        target.RecalculateBounds();
        target.MarkVerticesDirty(0, to.Length);
    }

    Matrix4x4 Blend(BoneWeight w)
    {
        // One bone at full weight is the common case (merged parts); blend only when the weights are shared.
        if (w.weight0 >= 1f || (w.weight1 <= 0f && w.weight2 <= 0f && w.weight3 <= 0f)) return BoneMatrix(w.boneIndex0);
        return BoneMatrix(w.boneIndex0) * w.weight0 + BoneMatrix(w.boneIndex1) * w.weight1
            + BoneMatrix(w.boneIndex2) * w.weight2 + BoneMatrix(w.boneIndex3) * w.weight3;
    }

    Matrix4x4 BoneMatrix(int k) => (uint)k < (uint)boneMatrices.Length ? boneMatrices[k] : Matrix4x4.Identity;
}
