/*
 * Of starts a new mesh with the source's positions and hands it to Into, which fills in the rest;
 * a direct caller of Into must set the target's vertices first.
 */
namespace Platform.Engine;

/// <summary>Copies a mesh's vertices, attributes, sub-meshes and bones into a new mesh.</summary>
internal static class MeshCopy
{
    public static Mesh Of(Mesh source)
    {
        var copy = new Mesh(source.name + " (Instance)") { vertices = source.vertices };
        Into(source, copy);
        return copy;
    }

    /// <summary>Gives the target every attribute of the source but its positions, which the caller has set.</summary>
    public static void Into(Mesh source, Mesh target)
    {
        target.normals = source.normals;
        target.tangents = source.tangents;
        target.colors = source.colors;
        for (var set = 0; set < Mesh.TextureSets; set++)
        {
            var uvs = source.GetUVs(set);
            // The set's dimension picks the vector type handed to SetUVs, so the copy keeps the
            // source's width: a set of dimension 3 is cut to X, Y and Z, and one of dimension 2 to
            // X and Y.
            switch (source.GetUVDimension(set))
            {
                case 0:
                    target.SetUVs(set, Array.Empty<System.Numerics.Vector4>());
                    break;
                case 4:
                    target.SetUVs(set, uvs);
                    break;
                case 3:
                    target.SetUVs(set, uvs.Select(static u => new System.Numerics.Vector3(u.X, u.Y, u.Z)).ToArray());
                    break;
                default:
                    target.SetUVs(set, uvs.Select(static u => new System.Numerics.Vector2(u.X, u.Y)).ToArray());
                    break;
            }
        }

        target.subMeshCount = source.subMeshCount;
        for (var i = 0; i < source.subMeshCount; i++)
        {
            // Bounds are not calculated for each sub-mesh because the source's own are assigned
            // after the loop.
            target.SetTriangles(source.GetTriangles(i), i, calculateBounds: false);
        }

        target.bindposes = source.bindposes;
        target.boneWeights = source.boneWeights;
        target.bounds = source.bounds;
    }
}
