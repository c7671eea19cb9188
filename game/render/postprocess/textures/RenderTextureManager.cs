using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Collects the effects' intermediate images, lets same-size images whose lifetimes do not overlap share a slot, and
/// packs the slots of even passes into one shared texture and those of odd passes into another.
/// </summary>
public sealed class RenderTextureManager
{
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int MainTexStId = Shader.PropertyToID("_MainTex_ST");

    public readonly List<UberRenderTexture> uberTextures = new(2);
    private readonly Dictionary<int, List<PassDemandStruct>> _tagToReqMap = new();
    private readonly List<int> _tagOrder = new();
    private int _maxPassIndex;

    /// <summary>One registered demand.</summary>
    public readonly record struct PassDemandStruct(int passIndex, PostEffectTextureRequirement req, RenderTextureWrapper wrapper);

    /// <summary>One texture slot and the wrappers that share it.</summary>
    public sealed class TexDemandStruct
    {
        public bool final;
        public int uberCellIndex;
        public readonly List<RenderTextureWrapper> wrappers = new();
    }

    /// <summary>The free and occupied slots of one pass parity.</summary>
    public sealed class PassTextureUsageListStruct
    {
        public readonly List<TexDemandStruct> free = new();
        public readonly List<TexDemandStruct> occupied = new();
    }

    /// <summary>The wrapper is usable after <see cref="CreateAllRenderTextures"/>.</summary>
    public RenderTextureWrapper RegisterRenderTextureDemand(PostEffectTextureRequirement req)
    {
        var tag = req.Tag();
        if (!_tagToReqMap.TryGetValue(tag, out var demands))
        {
            demands = new List<PassDemandStruct>();
            _tagToReqMap[tag] = demands;
            _tagOrder.Add(tag);
        }

        var wrapper = new RenderTextureWrapper(req);
        demands.Add(new PassDemandStruct(req.passIndex, req, wrapper));
        _maxPassIndex = Math.Max(_maxPassIndex, req.passIndex);
        return wrapper;
    }

    public void CreateAllRenderTextures()
    {
        var usages = new List<PassTextureUsageListStruct[]>(_tagOrder.Count);
        foreach (var tag in _tagOrder)
        {
            usages.Add(AssignSlots(_tagToReqMap[tag]));
        }

        for (var parity = 0; parity < 2; parity++)
        {
            var slots = new List<TexDemandStruct>();
            foreach (var lists in usages)
            {
                slots.AddRange(lists[parity].free);
                slots.AddRange(lists[parity].occupied);
            }

            var rects = new Rect[slots.Count];
            for (var i = 0; i < slots.Count; i++)
            {
                var req = slots[i].wrappers[0].TextureRequirement!;
                rects[i] = new Rect(0f, 0f, req.sizeX, req.sizeY);
                slots[i].uberCellIndex = i;
            }

            RectPacker.FitV2(rects, out var width, out var height, Graphics.maxTextureSize, 1);
            if (width <= 0 || height <= 0)
            {
                continue;
            }

            var uber = new UberRenderTexture(width, height, rects);
            uberTextures.Add(uber);
            foreach (var slot in slots)
            {
                IRenderTextureImpl cell = uber.GetUberCell(slot.uberCellIndex);
                foreach (var wrapper in slot.wrappers)
                {
                    wrapper.Init(ref cell);
                }
            }
        }
    }

    // Slots of one size: a non-final slot first written in pass i serves a same-size demand of pass i + 2 or later.
    private PassTextureUsageListStruct[] AssignSlots(List<PassDemandStruct> demands)
    {
        PassTextureUsageListStruct[] lists = [new(), new()];
        for (var pass = 0; pass <= _maxPassIndex; pass++)
        {
            var current = lists[pass % 2];
            foreach (var demand in demands)
            {
                if (demand.passIndex != pass)
                {
                    continue;
                }

                var at = current.free.FindIndex(static slot => !slot.final);
                TexDemandStruct slot;
                if (at >= 0)
                {
                    slot = current.free[at];
                    current.free.RemoveAt(at);
                }
                else
                {
                    slot = new TexDemandStruct();
                }

                slot.final = demand.req.isFinal;
                slot.wrappers.Add(demand.wrapper);
                current.occupied.Add(slot);
            }

            var other = lists[(pass + 1) % 2];
            for (var i = 0; i < other.occupied.Count; i++)
            {
                if (!other.occupied[i].final)
                {
                    other.free.Add(other.occupied[i]);
                    other.occupied.RemoveAt(i--);
                }
            }
        }

        return lists;
    }

    public void DestroyAllRenderTextures()
    {
        foreach (var uber in uberTextures)
        {
            uber.Release();
        }

        uberTextures.Clear();
        _tagToReqMap.Clear();
        _tagOrder.Clear();
        _maxPassIndex = 0;
    }

    /// <summary>
    /// A hidden render texture that is not saved, bilinear, clamped, without mip maps; when it cannot be created with more
    /// than 16 depth bits and fallback is allowed, it is tried once more with 16. It is handed back whatever the result.
    /// </summary>
    public static void CreateRenderTexture(ref RenderTexture? renderTexture, string name, int width, int height, RenderTextureFormat format, int depthBits,
        bool tryDepthFallback, int msaaLevel)
    {
        var texture = new RenderTexture(width, height, depthBits, format)
        {
            name = name,
            hideFlags = HideFlags.HideAndDontSave,
            filterMode = FilterMode.Bilinear,
            wrapMode = TextureWrapMode.Clamp,
            useMipMap = false,
            autoGenerateMips = false,
            anisoLevel = 1,
        };
        renderTexture = texture;
        if (msaaLevel > 0)
        {
            // A sample count no texture can have makes none: the caller reports the texture it did not get.
            if (!RenderTexture.IsSampleCount(msaaLevel))
            {
                return;
            }

            texture.antiAliasing = msaaLevel;
        }

        if (!texture.Create() && depthBits > 16 && tryDepthFallback)
        {
            texture.depth = 16;
            texture.Create();
        }
    }

    public static void DestroyRenderTexture(ref RenderTexture? renderTexture)
    {
        if (renderTexture is null)
        {
            return;
        }

        if (ReferenceEquals(RenderTexture.active, renderTexture))
        {
            RenderTexture.active = null;
        }

        EngineObject.DestroyImmediate(renderTexture);
        renderTexture = null;
    }

    /// <summary>Draws the source through a material pass into the destination (the screen for none).</summary>
    public static void Blit(RenderTextureWrapper? src, RenderTextureWrapper? dst, Material material, int materialPassIndex)
    {
        if (dst is null)
        {
            Graphics.SetRenderTarget(null);
        }
        else
        {
            dst.SetAsDestination();
        }

        src?.ApplyToMaterial(material, MainTexId, MainTexStId);
        if (material.SetPass(materialPassIndex))
        {
            DrawScreenQuad();
        }
    }

    public static void DrawMeshNow(RenderTextureWrapper? src, RenderTextureWrapper? dst, Mesh mesh, Material material, int materialPassIndex,
        System.Numerics.Matrix4x4 transformMatrix)
    {
        if (dst is null)
        {
            Graphics.SetRenderTarget(null);
        }
        else
        {
            dst.SetAsDestination();
        }

        src?.ApplyToMaterial(material, MainTexId, MainTexStId);
        if (material.SetPass(materialPassIndex))
        {
            Graphics.DrawMeshNow(mesh, transformMatrix);
        }
    }

    /// <summary>A unit quad over the viewport, texture coordinates 0 to 1 from the lower left, through the active pass.</summary>
    public static void DrawScreenQuad()
    {
        GL.PushMatrix();
        GL.LoadOrtho();
        GL.LoadIdentity();
        Graphics.DrawMeshNow(BuiltinMeshes.quad, System.Numerics.Matrix4x4.Identity, 0);
        GL.PopMatrix();
    }
}
