using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// The state every static glow of a run time shares: the vertex lists of one mesh (16 entries per slot), the slots by
/// glow with their free numbers, and the one drawing object, material and mesh that draw them all.
/// </summary>
internal sealed class StaticVolumetricGlowBatch
{
    private static readonly ConditionalWeakTable<Runtime, StaticVolumetricGlowBatch> Batches = new();

    public List<Vector3>? g_V;
    public List<Vector3>? g_N;
    public List<Vector4>? g_T;
    public List<Vector2>? g_UV1;
    public List<Vector2>? g_UV2;
    public List<Color>? g_C;
    public Material? g_BatchedGlowMeshMaterial;
    public Mesh? g_BatchedGlowMesh;
    public SceneObject? g_BatchedGlowMeshSceneObject;
    public int g_GlowMeshCount;
    public readonly List<StaticVolumetricGlow?> g_GlowMeshEnabled = [];
    public readonly List<int> g_GlowMeshDisabled = [];

    public static StaticVolumetricGlowBatch Of(Runtime runtime) => Batches.GetValue(runtime, static _ => new StaticVolumetricGlowBatch());

    public static StaticVolumetricGlowBatch? Find(Runtime runtime) => Batches.TryGetValue(runtime, out var batch) ? batch : null;

    public bool HasLists => g_V is not null;

    /// <summary>Appends one slot of zero entries to every list, growing each list's capacity by one slot.</summary>
    public void AddSlot()
    {
        Grow(ref g_V);
        Grow(ref g_N);
        Grow(ref g_T);
        Grow(ref g_UV1);
        Grow(ref g_UV2);
        Grow(ref g_C);
    }

    public void DropLists() => (g_V, g_N, g_T, g_UV1, g_UV2, g_C) = (null, null, null, null, null, null);

    /// <summary>Hands every list but the colours to the mesh.</summary>
    public void UploadGeometry()
    {
        var mesh = g_BatchedGlowMesh!;
        mesh.SetVertices(CollectionsMarshal.AsSpan(g_V));
        mesh.tangents = g_T!.ToArray();
        mesh.SetNormals(CollectionsMarshal.AsSpan(g_N));
        mesh.SetUVs(0, CollectionsMarshal.AsSpan(g_UV1));
        mesh.SetUVs(1, CollectionsMarshal.AsSpan(g_UV2));
    }

    public void UploadColors() => g_BatchedGlowMesh!.SetColors(CollectionsMarshal.AsSpan(g_C));

    /// <summary>The triangles of every enabled slot, in slot order.</summary>
    public void UploadIndices()
    {
        var indices = new int[g_GlowMeshCount * VolumetricGlowGeometry.GLOW_MESH_INDICES];
        var at = 0;
        for (var slot = 0; slot < g_GlowMeshEnabled.Count && at < indices.Length; slot++)
        {
            if (g_GlowMeshEnabled[slot] is null)
            {
                continue;
            }

            foreach (var index in VolumetricGlowGeometry.GLOW_MESH_TRIANGLES)
            {
                indices[at++] = slot * VolumetricGlowGeometry.GLOW_MESH_VERTICES + index;
            }
        }

        g_BatchedGlowMesh!.SetTriangles(indices, 0, calculateBounds: false);
    }

    private static void Grow<T>(ref List<T>? list)
    {
        const int slot = VolumetricGlowGeometry.GLOW_MESH_VERTICES;
        if (list is null)
        {
            list = new List<T>(slot);
        }
        else
        {
            list.Capacity = list.Count + slot;
        }

        for (var k = 0; k < slot; k++)
        {
            list.Add(default!);
        }
    }
}
