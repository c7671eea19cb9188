/*
 * Covers the combined bounds of the renderers found beneath a list of root transforms. The tree
 * walk is costly, so its result is cached and repeated only after m_RendererCacheDirty is set,
 * while the bounds are gathered anew on every update. InitShadowCamera must come first, as it
 * supplies the light, whose masks filter the walk, and the camera to place. With no live renderer
 * both updates return false and leave the shadow camera alone.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Follows the rendered bounds of chosen object trees, on the light's layers.</summary>
public sealed class ShadowTrackerRendererBounds : ShadowTracker
{
    private readonly List<Transform> m_TrackedRoots = [];
    private bool m_RendererCacheDirty = true;
    private readonly List<Renderer> m_RendererCache = [];
    private Transform? m_Transform;
    private Camera? m_ShadowCamera;

    public void AddRoot(Transform root)
    {
        m_TrackedRoots.Add(root);
        m_RendererCacheDirty = true;
    }

    public void RemoveRoot(Transform root)
    {
        // Removes one entry, so a root added twice is still tracked after one call.
        m_TrackedRoots.Remove(root);
        m_RendererCacheDirty = true;
    }

    /// <summary>Finds the renderers under the roots again in the next update.</summary>
    public void RecacheRenderers() => m_RendererCacheDirty = true;

    public override bool InitShadowCamera(ShadowLight shadowLight, Camera shadowCamera)
    {
        m_ShadowLight = shadowLight;
        m_Transform = shadowLight.transform;
        m_ShadowCamera = shadowCamera;
        // The cached list may have been filtered by another light's masks, so it is rebuilt.
        m_RendererCacheDirty = true;
        return true;
    }

    public override bool UpdateShadowCamera()
    {
        if (!UpdateRendererCacheAndBounds())
        {
            return false;
        }

        OrthographicShadowMap.UpdateShadowCamera(m_Transform!, m_ShadowCamera!, ref m_WorldBoundsBox);
        return true;
    }

    public override bool UpdateShadowCamera(Camera viewCamera)
    {
        if (!UpdateRendererCacheAndBounds())
        {
            return false;
        }

        LightSpacePerspectiveShadowMap.UpdateShadowCamera(viewCamera, m_Transform!, m_ShadowCamera!, ref m_WorldBoundsBox);
        return true;
    }

    private bool UpdateRendererCacheAndBounds()
    {
        if (m_RendererCacheDirty)
        {
            UpdateRendererCache();
        }

        return UpdateRendererBounds();
    }

    private void UpdateRendererCache()
    {
        m_RendererCacheDirty = false;
        m_RendererCache.Clear();
        // Takes layers from either of the light's masks. They are read here and not per frame, so
        // a later mask change takes effect at the next rebuild.
        var mask = m_ShadowLight is { } light ? light.cullingMask | light.staticsCullingMask : LayerMask.Everything;
        foreach (var root in m_TrackedRoots)
        {
            if (EngineObject.IsAlive(root))
            {
                UpdateRendererCacheRecursive(root, mask);
            }
        }
    }

    // A node's renderer before its children's, depth first.
    private void UpdateRendererCacheRecursive(Transform node, int mask)
    {
        // The layer test filters this node alone; its children are visited either way, so a
        // renderer on a wanted layer is found beneath an unwanted parent.
        if (LayerMask.Contains(mask, node.sceneObject.layer) && node.GetComponent<Renderer>() is { } renderer)
        {
            m_RendererCache.Add(renderer);
        }

        for (var i = 0; i < node.childCount; i++)
        {
            UpdateRendererCacheRecursive(node.GetChild(i), mask);
        }
    }

    private bool UpdateRendererBounds()
    {
        // Starts inverted, with the minimum above the maximum, so that the first renderer's bounds
        // replace both ends instead of being merged with the origin.
        m_WorldBoundsBox = new OrthographicShadowMap.BoundsBox(new Vector3(float.MaxValue), new Vector3(-float.MaxValue));
        var contributed = false;
        foreach (var renderer in m_RendererCache)
        {
            if (EngineObject.IsNull(renderer))
            {
                // Marks the cache for the next update rather than rebuilding it now, since the
                // list is being enumerated; the remaining renderers still count in this pass.
                m_RendererCacheDirty = true;
                continue;
            }

            m_WorldBoundsBox.Encapsulate(renderer.bounds);
            contributed = true;
        }

        // The box is still inverted here and must not reach a fit.
        if (!contributed)
        {
            return false;
        }

        IncludeLightPosition(m_Transform!);
        return true;
    }
}
