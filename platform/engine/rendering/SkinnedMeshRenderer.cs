using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Draws a mesh bent by bones: each vertex follows up to four bones by its weights, through the mesh's bind poses, on
/// the CPU. The pose is taken when the renderer draws or is baked.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? _skinned;

    public Mesh? sharedMesh { get; set; }

    /// <summary>The bones, in the order of the mesh's bind poses.</summary>
    public Transform[] bones { get; set; } = [];

    public Transform? rootBone { get; set; }

    /// <summary>Keeps skinning while no camera sees the renderer.</summary>
    public bool updateWhenOffscreen { get; set; }

    internal override bool culledByBounds => false;

    internal override Mesh? meshForDrawing
    {
        get
        {
            if (sharedMesh is null)
            {
                return null;
            }

            _skinned ??= new Mesh(sharedMesh.name + " (Skinned)") { hideFlags = HideFlags.HideAndDontSave };
            _skinned.MarkDynamic();
            BakeMesh(_skinned);
            return _skinned;
        }
    }

    /// <summary>Writes the current pose into the mesh, in the renderer's own space, with the shared mesh's other attributes.</summary>
    public void BakeMesh(Mesh mesh)
    {
        var source = sharedMesh ?? throw new InvalidOperationException($"The skinned renderer {name} has no mesh");
        var positions = source.vertices;
        var normals = source.normals;
        var weights = source.boneWeights;
        var skins = SkinMatrices(source);
        if (skins.Length > 0 && weights.Length == positions.Length)
        {
            for (var i = 0; i < positions.Length; i++)
            {
                var skin = Blend(skins, weights[i]);
                positions[i] = Vector3.Transform(positions[i], skin);
                if (normals.Length > 0)
                {
                    normals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], skin));
                }
            }
        }

        mesh.Clear();
        mesh.vertices = positions;
        MeshCopy.Into(source, mesh);
        mesh.normals = normals;
        mesh.RecalculateBounds();
    }

    // Mesh space to the renderer's space through each bone's current placement.
    private Matrix4x4[] SkinMatrices(Mesh source)
    {
        var bindposes = source.bindposes;
        var count = Math.Min(bindposes.Length, bones.Length);
        var toLocal = transform.worldToLocalMatrix;
        var skins = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
        {
            skins[i] = bindposes[i] * bones[i].localToWorldMatrix * toLocal;
        }

        return skins;
    }

    private static Matrix4x4 Blend(Matrix4x4[] skins, BoneWeight w)
    {
        var sum = default(Matrix4x4);
        Add(ref sum, skins, w.boneIndex0, w.weight0);
        Add(ref sum, skins, w.boneIndex1, w.weight1);
        Add(ref sum, skins, w.boneIndex2, w.weight2);
        Add(ref sum, skins, w.boneIndex3, w.weight3);
        return sum;
    }

    private static void Add(ref Matrix4x4 sum, Matrix4x4[] skins, int bone, float weight)
    {
        if (weight != 0f && (uint)bone < (uint)skins.Length)
        {
            sum += skins[bone] * weight;
        }
    }
}
