namespace Brumhall.Engine;

/// <summary>Up to four bones that move a vertex, with their weights (weights of unused slots are 0).</summary>
public struct BoneWeight
{
    public int boneIndex0, boneIndex1, boneIndex2, boneIndex3;
    public float weight0, weight1, weight2, weight3;
}
