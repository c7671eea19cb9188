namespace Trn.Ost;

/// <summary>The registry of every pickable mesh of the process; a pick walks them all for the nearest hit.</summary>
public sealed class PickManager : ObjectRegistry<PickableMesh>
{
    private static PickManager? g_Instance;

    private PickableMesh.Intersection m_Scratch;

    private PickManager()
    {
    }

    /// <summary>The single manager, made on first use.</summary>
    public static PickManager instance => g_Instance ??= new PickManager();

    /// <summary>The nearest hit of the world-space segment over the meshes on active objects whose layer is in the mask.</summary>
    public bool Pick(out PickableMesh.Intersection result, ref PickableMesh.Ray ray, int mask)
    {
        result = default;
        result.m_Distance = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var mesh = this[i];
            if (!mesh.sceneObject.activeInHierarchy || !mesh.Pick(out m_Scratch, ref ray, mask))
            {
                continue;
            }

            if (m_Scratch.m_Distance < result.m_Distance)
            {
                result = m_Scratch;
            }
        }

        return result.m_Hit;
    }
}
