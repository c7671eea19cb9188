namespace Platform.Engine;

/// <summary>Holds the mesh a mesh renderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh { get; set; }

    /// <summary>The mesh, copied for this filter on first use so that changing it changes no other object.</summary>
    public Mesh? mesh
    {
        get
        {
            if (sharedMesh is not null && !_owns)
            {
                sharedMesh = MeshCopy.Of(sharedMesh);
                _owns = true;
            }

            return sharedMesh;
        }
        set
        {
            sharedMesh = value;
            _owns = false;
        }
    }

    private bool _owns;
}
