using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The description of the plain map and blur the frame before drew: a frame that would draw them exactly so keeps them
/// instead of drawing them again.
/// </summary>
internal sealed class ShadowMapReuse
{
    private static readonly string[] RendererCallbacks = ["OnWillRenderObject"];

    private readonly DrawStateKey m_MapKey = new();
    private readonly List<Behaviour> m_CasterBehaviours = [];

    /// <summary>The next frame draws the map whatever it holds.</summary>
    public void Forget() => m_MapKey.Forget();

    // True when this frame would draw the plain map and its blur exactly as the frame before did: the same casters in the same
    // order, places, meshes and shaders (the caster shader reads nothing but positions), none of them called back before it
    // draws, the same placement, targets and blur.
    // A renderer on the map's layers that the caster shader draws nothing of is left out: a callback for it can only prepare
    // a draw that does not happen in this camera.
    public bool Unchanged(Runtime runtime, Camera camera, RenderTexture map, ShadowLight.ShadowMapTechniqueKeyword technique, ShadowLight.Shadows shadows,
        ShadowMapBlur blur)
    {
        m_MapKey.Begin();
        if (technique == ShadowLight.ShadowMapTechniqueKeyword.Plain && Describe(runtime, camera, map, shadows, blur))
        {
            return m_MapKey.MatchesPrevious();
        }

        m_MapKey.Forget();
        return false;
    }

    private bool Describe(Runtime runtime, Camera camera, RenderTexture map, ShadowLight.Shadows shadows, ShadowMapBlur blur)
    {
        if (!map.IsCreated())
        {
            return false;
        }

        m_MapKey.Add(map);
        m_MapKey.Add(camera.worldToCameraMatrix);
        m_MapKey.Add(camera.projectionMatrix);
        m_MapKey.Add(camera.rect);
        m_MapKey.Add(camera.cullingMask);
        m_MapKey.AddReference(camera.replacementShader);
        m_MapKey.Add((long)shadows);
        if (shadows != ShadowLight.Shadows.Hard && !blur.Describe(m_MapKey))
        {
            return false;
        }

        foreach (var renderer in RenderList.LiveRenderers(runtime.Scene))
        {
            if (LayerMask.Contains(camera.cullingMask, renderer.sceneObject.layer) && renderer.IsDrawnBy(camera)
                && (Behaviour.AnyOverrides(renderer.sceneObject, RendererCallbacks, m_CasterBehaviours) || !renderer.DescribeGeometry(m_MapKey)))
            {
                return false;
            }
        }

        return true;
    }
}
