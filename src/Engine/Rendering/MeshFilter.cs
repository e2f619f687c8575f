namespace Brumhall.Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? meshRef;
    bool ownsMesh;

    public Mesh? sharedMesh
    {
        get => meshRef;
        set { meshRef = value; ownsMesh = false; }
    }

    /// <summary>This filter's own copy of the mesh, made on first use, so edits do not reach other objects.</summary>
    public Mesh? mesh
    {
        get
        {
            if (meshRef == null) return null;
            if (!ownsMesh)
            {
                meshRef = meshRef!.Copy(meshRef.name + " Instance");
                ownsMesh = true;
            }
            return meshRef;
        }
        set { meshRef = value; ownsMesh = value != null; }
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        // A clone shares the mesh until it asks for its own copy.
        ownsMesh = false;
    }
}
