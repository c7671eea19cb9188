using Platform.Engine;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A pass's blend, depth and culling on rlgl, changed only where it differs from the pass drawn before, and Raylib's own
/// state (alpha blending, no depth test, depth writes, back faces culled) set again when handed back. Front faces wind
/// clockwise on screen, so culling the engine's back faces culls GL's front.
/// </summary>
internal sealed class PassState
{
    private const int GlFront = 0;
    private const int GlBack = 1;

    private static readonly State Raylib = new(ShaderBlend.Alpha, DepthTest: false, DepthWrite: true, Culling: true, GlBack);

    private State _current = Raylib;

    /// <summary>False once the state was handed back; the next pass then sets every part, as other drawing may have changed it.</summary>
    public bool IsHeld { get; private set; }

    public void Apply(ShaderPass pass, bool mirrored)
    {
        var wanted = new State(pass.blend, pass.depthTest, pass.depthWrite, pass.cull != ShaderCull.Off,
            pass.cull == ShaderCull.Off ? _current.Face : (pass.cull == ShaderCull.Back) != mirrored ? GlFront : GlBack);
        Set(wanted, force: !IsHeld);
        IsHeld = true;
    }

    public void HandBack()
    {
        if (IsHeld)
        {
            Set(Raylib, force: false);
            IsHeld = false;
        }
    }

    private void Set(State wanted, bool force)
    {
        var current = _current;
        if (force || wanted.Blend != current.Blend)
        {
            SetBlend(wanted.Blend);
        }

        if (force || wanted.DepthTest != current.DepthTest)
        {
            if (wanted.DepthTest)
            {
                Rlgl.EnableDepthTest();
            }
            else
            {
                Rlgl.DisableDepthTest();
            }
        }

        if (force || wanted.DepthWrite != current.DepthWrite)
        {
            if (wanted.DepthWrite)
            {
                Rlgl.EnableDepthMask();
            }
            else
            {
                Rlgl.DisableDepthMask();
            }
        }

        if (force || wanted.Culling != current.Culling)
        {
            if (wanted.Culling)
            {
                Rlgl.EnableBackfaceCulling();
            }
            else
            {
                Rlgl.DisableBackfaceCulling();
            }
        }

        if (force || wanted.Face != current.Face)
        {
            Rlgl.SetCullFace(wanted.Face);
        }

        _current = wanted;
    }

    private static void SetBlend(ShaderBlend blend)
    {
        if (blend == ShaderBlend.Off)
        {
            Rlgl.DisableColorBlend();
            return;
        }

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(blend switch
        {
            ShaderBlend.Additive => BlendMode.Additive,
            ShaderBlend.Multiply => BlendMode.Multiplied,
            ShaderBlend.Premultiplied => BlendMode.AlphaPremultiply,
            _ => BlendMode.Alpha,
        });
    }

    private readonly record struct State(ShaderBlend Blend, bool DepthTest, bool DepthWrite, bool Culling, int Face);
}
