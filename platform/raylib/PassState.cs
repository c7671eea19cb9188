using Platform.Engine;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A pass's blend, depth and culling on rlgl, and Raylib's own state afterwards (alpha blending, no depth test, depth
/// writes, back faces culled). Front faces wind clockwise on screen, so culling the engine's back faces culls GL's front.
/// </summary>
internal static class PassState
{
    private const int GlFront = 0;
    private const int GlBack = 1;

    public static void Apply(ShaderPass pass, bool mirrored)
    {
        if (pass.blend == ShaderBlend.Off)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(pass.blend switch
            {
                ShaderBlend.Additive => BlendMode.Additive,
                ShaderBlend.Multiply => BlendMode.Multiplied,
                ShaderBlend.Premultiplied => BlendMode.AlphaPremultiply,
                _ => BlendMode.Alpha,
            });
        }

        if (pass.depthTest)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        if (pass.depthWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        if (pass.cull == ShaderCull.Off)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace((pass.cull == ShaderCull.Back) != mirrored ? GlFront : GlBack);
        }
    }

    public static void Restore()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlBack);
    }
}
