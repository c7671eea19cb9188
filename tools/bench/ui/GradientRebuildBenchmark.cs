/*
 * Measures a mesh effect directly on a text's vertex buffer, outside the frame loop. Setup lays
 * the text out with a made-up block font, runs one frame and keeps the resulting mesh, which both
 * benchmarks then rewrite in place. Neither benchmark restores the colours, so a call starts from
 * what the call before it left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Bench.Ui;

/// <summary>
/// The gradient effect rewriting the vertices of a text of 200 glyphs, against a plain loop writing one colour into
/// the same vertices (the baseline); the goal is no allocation once the buffers have grown.
/// </summary>
[MemoryDiagnoser]
public class GradientRebuildBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;
    private GradientMeshEffect _effect = null!;
    private VertexHelper _vertices = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var canvas = SceneObject.CreateUI(_runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var element = SceneObject.CreateUI(_runtime, "Text", canvas.transform);
        element.rectTransform!.sizeDelta = new Vector2(800, 400);
        var text = element.AddComponent<Text>();
        // BlockRasterizer ignores the file name it is handed, so the glyphs do not depend on a
        // font on disk.
        text.font = new Font("blocks", "blocks.ttf", new BlockRasterizer());
        // Ten lines of twenty glyphs.
        text.text = string.Join('\n', Enumerable.Repeat("ABCDEFGHIJKLMNOPQRST", 10));
        _effect = element.AddComponent<GradientMeshEffect>();
        _runtime.Step(1f / 60f);
        _vertices = text.mesh;
        // Ten lines of twenty glyphs at four vertices each give 800. If the nine line breaks made
        // quads too, the count would be 836, and the run stops here instead of timing the wrong
        // amount of work.
        if (_vertices.currentVertCount != 4 * 200)
        {
            throw new InvalidOperationException($"The text has {_vertices.currentVertCount / 4} glyphs, not 200");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public int WriteOneColour()
    {
        // One struct serves the whole loop: it is filled from vertex i, gets a new colour and is
        // written back, so the other vertex data stays as it was.
        var vertex = UIVertex.simpleVert;
        for (var i = 0; i < _vertices.currentVertCount; i++)
        {
            _vertices.PopulateUIVertex(ref vertex, i);
            vertex.color = Color.white;
            _vertices.SetUIVertex(vertex, i);
        }

        return _vertices.currentVertCount;
    }

    [Benchmark]
    public int RewriteWithTheGradient()
    {
        // Called directly and not through a canvas update, so layout and canvas work stay out of
        // the timing.
        _effect.ModifyMesh(_vertices);
        return _vertices.currentVertCount;
    }

    /// <summary>Solid glyphs half the size wide.</summary>
    private sealed class BlockRasterizer : IFontRasterizer
    {
        /// <summary>
        /// Adds one equal glyph per codepoint, in the order given: at size 20 it is 10 wide and 20
        /// high. The glyphs share the full area of a single white pixel, so the atlas needs no
        /// packing.
        /// </summary>
        public FontAtlas Rasterize(string fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
        {
            var glyphs = new List<Glyph>();
            foreach (var codepoint in codepoints)
            {
                glyphs.Add(new Glyph(codepoint, pixelSize * 0.5f, Vector2.Zero, new Vector2(pixelSize * 0.5f, pixelSize), new Rect(0f, 0f, 1f, 1f)));
            }

            return new FontAtlas(pixelSize, pixelSize, pixelSize * 1.25f, Texture2D.FromPixels("blocks", 1, 1, [255, 255, 255, 255]), glyphs);
        }
    }
}
