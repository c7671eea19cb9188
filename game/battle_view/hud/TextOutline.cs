using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// A dark rim around a text's glyphs, so that it reads over a light arena floor: every glyph quad is drawn first in
/// <see cref="effectColor"/> at eight offsets of <see cref="effectDistance"/> pixels, then as it was. The rim fades with
/// the glyphs but more slowly (a glyph at half its alpha keeps three quarters of the rim's), so a fading light text
/// still reads by its dark edge on a light floor until it is nearly gone.
/// </summary>
public sealed class TextOutline : BaseMeshEffect
{
    private static readonly Vector2[] Directions =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    public Color effectColor = new(0.043f, 0.075f, 0.169f, 0.9f);
    public float effectDistance = 2f;

    private readonly List<UIVertex> _glyphs = new();

    public override void ModifyMesh(VertexHelper vertices)
    {
        var count = vertices.currentVertCount;
        if (!isActiveAndEnabled || count == 0 || count % 4 != 0 || vertices.currentIndexCount != count / 4 * 6)
        {
            return;
        }

        _glyphs.Clear();
        foreach (var vertex in vertices.vertices)
        {
            _glyphs.Add(vertex);
        }

        vertices.Clear();
        Span<UIVertex> quad = stackalloc UIVertex[4];
        foreach (var direction in Directions)
        {
            var offset = new Vector3(direction * effectDistance, 0f);
            for (var start = 0; start < count; start += 4)
            {
                for (var corner = 0; corner < 4; corner++)
                {
                    var glyph = _glyphs[start + corner];
                    var rim = new Color(effectColor.r, effectColor.g, effectColor.b, effectColor.a * RimShare(glyph.color.a));
                    quad[corner] = new UIVertex(glyph.position + offset, rim, glyph.uv0);
                }

                vertices.AddUIVertexQuad(quad);
            }
        }

        for (var start = 0; start < count; start += 4)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                quad[corner] = _glyphs[start + corner];
            }

            vertices.AddUIVertexQuad(quad);
        }
    }

    /// <summary>The part of the rim's alpha kept at a glyph's alpha: eases out, whole at 1 and gone at 0.</summary>
    public static float RimShare(float glyphAlpha)
    {
        var gone = 1f - Math.Clamp(glyphAlpha, 0f, 1f);
        return 1f - gone * gone;
    }
}
