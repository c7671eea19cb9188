using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Platform.Engine.Color;
using Material = Platform.Engine.Material;
using Mesh = Platform.Engine.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Draws the canvases: batches in sort order, graphics in hierarchy order, each from its vertex list as textured
/// triangles (or from the graphic's own mesh when it hands one over), gathered into one draw per run of graphics that
/// share a texture and clip; rect masks by scissor, a backdrop filter just before its graphic. A graphic whose every
/// vertex is fully transparent is left out: blended over the screen it would change nothing. Screen-space canvases
/// count y up from the bottom of the screen (Raylib counts down from the top); a canvas standing in a camera's view has each vertex projected through that camera onto the
/// screen; world-space canvases draw in each camera's view, unclipped. A graphic whose material has a shader is drawn
/// with that shader and the material's values, its texture as "_MainTex".
/// </summary>
internal sealed class CanvasRenderer(RaylibRenderDevice device) : IDisposable
{
    // Inside the depth range of Raylib's 2D projection; the canvases over the screen draw without a depth test.
    private const float ScreenDepth = -0.5f;

    private static readonly int MainTexId = Platform.Engine.Shader.PropertyToID("_MainTex");
    private static readonly ShaderValues NoGlobals = new();

    private readonly GpuTextures textures = device.Textures;
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Graphic, ShadedDraw> _shaded = new();
    private readonly CanvasVertexBatch _batch = new();

    private Rect? _scissor;

    /// <summary>
    /// Draws the screen-space canvases over the frame; with <paramref name="firstBackdropKept"/>, the picture below the
    /// first backdrop filter is the one its kept backdrop was made from.
    /// </summary>
    public void Draw(CanvasUpdateRegistry canvases, RenderingContext rendering, int screenHeight, bool firstBackdropKept = false)
    {
        _rendering = rendering;
        _backdropKept = firstBackdropKept;
        DrawBatches(canvases, world: false, screenHeight);
        _rendering = null;
    }

    private bool _backdropKept;

    private RenderingContext? _rendering;

    /// <summary>Draws the world-space canvases with the current camera's matrices.</summary>
    public void DrawWorld(CanvasUpdateRegistry canvases) => DrawBatches(canvases, world: true, 0);

    /// <summary>Whether <see cref="DrawWorld"/> has a canvas to draw.</summary>
    public static bool HasWorld(CanvasUpdateRegistry canvases)
    {
        foreach (var batch in canvases.batches)
        {
            if (batch.canvas.renderMode == RenderMode.WorldSpace)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose() => _batch.Dispose();

    private void DrawBatches(CanvasUpdateRegistry canvases, bool world, int screenHeight)
    {
        if (canvases.batches.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (var batch in canvases.batches)
            {
                if (batch.canvas.renderMode == RenderMode.WorldSpace != world)
                {
                    continue;
                }

                var view = world ? default : CanvasView.Of(batch.canvas.placingCamera);
                foreach (var graphic in batch.graphics)
                {
                    if (graphic.isCulled)
                    {
                        continue;
                    }

                    if (!world && canvases.backdrops.Count > 0 && canvases.backdrops.TryGetValue(graphic, out var backdrop))
                    {
                        _batch.Flush();
                        DrawBackdrop(backdrop, screenHeight);
                    }

                    if (graphic.materialForRendering is { shader: not null } shaded)
                    {
                        _batch.Flush();
                        Clip(world ? null : graphic, screenHeight);
                        DrawShaded(graphic, shaded, world, in view, screenHeight);
                    }
                    else if (graphic.canvasMesh is { } own)
                    {
                        DrawMesh(graphic, own, world, in view, screenHeight);
                    }
                    else
                    {
                        DrawGraphic(graphic, world, in view, screenHeight);
                    }
                }
            }
        }
        finally
        {
            _batch.Flush();
            Clip(null, screenHeight);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    // The filter draws through the engine into the screen; Raylib's state for the canvases comes back afterwards.
    private void DrawBackdrop(BackdropFilter backdrop, int screenHeight)
    {
        Clip(null, screenHeight);
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        try
        {
            if (!_backdropKept || !backdrop.DrawKept())
            {
                backdrop.DrawBackdrop();
            }

            _backdropKept = false;
        }
        catch (Exception e) when (e is ShaderCompileException or InvalidOperationException)
        {
            backdrop.Runtime.Application.ReportException(e);
        }
        finally
        {
            device.HandBack();
            _rendering!.SetRenderTarget(RenderBuffer.screenColor, RenderBuffer.screenDepth);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(modelView);
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
        }
    }

    private void Clip(Graphic? graphic, int screenHeight)
    {
        Rect? wanted = graphic is { isClipped: true } ? graphic.clipRect : null;
        if (wanted == _scissor)
        {
            return;
        }

        _batch.Flush();
        if (_scissor is not null)
        {
            EndScissorMode();
        }

        _scissor = wanted;
        if (wanted is { } clip)
        {
            var x = (int)MathF.Round(clip.xMin);
            var top = (int)MathF.Round(screenHeight - clip.yMax);
            BeginScissorMode(x, top, (int)MathF.Round(clip.xMax) - x, (int)MathF.Round(screenHeight - clip.yMin) - top);
        }
    }

    private static Color Tint(Graphic graphic)
    {
        var tint = graphic.materialForRendering.color;
        tint.a *= graphic.inheritedAlpha;
        return tint;
    }

    private static bool Shows(float alpha) => RaylibColor.ToByte(alpha) > 0;

    /// <summary>Sub-mesh 0 of the graphic's own mesh: positions, colours (white without) and texture set 0.</summary>
    private void DrawMesh(Graphic graphic, Mesh mesh, bool world, in CanvasView view, int screenHeight)
    {
        var indices = mesh.GetTriangleSpan(0);
        var positions = mesh.vertexSpan;
        var colors = mesh.colorSpan;
        var tint = Tint(graphic);
        var shows = false;
        for (var i = 0; i < positions.Length && !shows; i++)
        {
            shows = Shows((colors.Length > i ? colors[i].a : 1f) * tint.a);
        }

        if (indices.Length == 0 || !shows)
        {
            return;
        }

        Clip(world ? null : graphic, screenHeight);
        var texture = textures.Get(graphic.mainTexture);
        var matrix = graphic.worldMatrix;
        var uvs = mesh.GetUVSpan(0);
        if (positions.Length <= CanvasVertexBatch.MaxVertices)
        {
            var target = _batch.Add(texture, positions.Length, indices);
            for (var v = 0; v < target.Length; v++)
            {
                target[v] = Vertex(positions[v], colors.Length > v ? colors[v] : Color.white, UV(uvs, v), in matrix, tint, world, in view, screenHeight);
            }

            return;
        }

        // More vertices than one draw can index: the triangles go out one vertex per corner.
        for (var start = 0; start < indices.Length; start += Unindexed)
        {
            var chunk = indices.Slice(start, Math.Min(Unindexed, indices.Length - start));
            var target = _batch.AddUnindexed(texture, chunk.Length);
            for (var i = 0; i < chunk.Length; i++)
            {
                var v = chunk[i];
                target[i] = Vertex(positions[v], colors.Length > v ? colors[v] : Color.white, UV(uvs, v), in matrix, tint, world, in view, screenHeight);
            }
        }
    }

    private void DrawGraphic(Graphic graphic, bool world, in CanvasView view, int screenHeight)
    {
        var vertices = graphic.mesh.vertices;
        var indices = graphic.mesh.indices;
        var tint = Tint(graphic);
        var shows = false;
        for (var i = 0; i < vertices.Length && !shows; i++)
        {
            shows = Shows(vertices[i].color.a * tint.a);
        }

        if (indices.Length == 0 || !shows)
        {
            return;
        }

        Clip(world ? null : graphic, screenHeight);
        var texture = textures.Get(graphic.mainTexture);
        var matrix = graphic.worldMatrix;
        if (vertices.Length <= CanvasVertexBatch.MaxVertices)
        {
            var target = _batch.Add(texture, vertices.Length, indices);
            for (var v = 0; v < target.Length; v++)
            {
                target[v] = Vertex(vertices[v].position, vertices[v].color, vertices[v].uv0, in matrix, tint, world, in view, screenHeight);
            }

            return;
        }

        for (var start = 0; start < indices.Length; start += Unindexed)
        {
            var chunk = indices.Slice(start, Math.Min(Unindexed, indices.Length - start));
            var target = _batch.AddUnindexed(texture, chunk.Length);
            for (var i = 0; i < chunk.Length; i++)
            {
                var vertex = vertices[chunk[i]];
                target[i] = Vertex(vertex.position, vertex.color, vertex.uv0, in matrix, tint, world, in view, screenHeight);
            }
        }
    }

    // Whole triangles that fit one draw.
    private const int Unindexed = CanvasVertexBatch.MaxVertices / 3 * 3;

    private static Vector2 UV(ReadOnlySpan<Vector4> uvs, int vertex) => uvs.Length > vertex ? new Vector2(uvs[vertex].X, uvs[vertex].Y) : Vector2.Zero;

    private static CanvasVertex Vertex(Vector3 local, Color color, Vector2 uv, in Matrix4x4 matrix, Color tint, bool world, in CanvasView view, int screenHeight)
    {
        var position = view.ToScreen(Vector3.Transform(local, matrix));
        return new CanvasVertex
        {
            position = world ? position : new Vector3(position.X, screenHeight - position.Y, ScreenDepth),
            uv = uv,
            color = RaylibColor.From(color * tint),
        };
    }

    /// <summary>The graphic's triangles in canvas space (screen pixels, y up) or the world, drawn through the render device.</summary>
    private void DrawShaded(Graphic graphic, Material material, bool world, in CanvasView view, int screenHeight)
    {
        var draw = _shaded.GetValue(graphic, static _ => new ShadedDraw());
        if (!draw.Fill(graphic, Tint(graphic), world, in view))
        {
            return;
        }

        draw.material.shader = material.shader;
        draw.material.values.CopyFrom(material.values);
        draw.material.SetTexture(MainTexId, graphic.mainTexture);
        Rlgl.DrawRenderBatchActive();
        var (cameraView, projection) = device.matrices;
        if (!world)
        {
            var screen = Matrix4x4.CreateOrthographicOffCenter(0f, GetRenderWidth(), 0f, screenHeight, -1000f, 1000f);
            device.SetMatrices(Matrix4x4.Identity, Matrix4x4.Transpose(screen));
        }

        try
        {
            device.Draw(new Platform.Engine.DrawCall(draw.mesh, 0, Matrix4x4.Identity, draw.material, Math.Max(draw.material.FindPass("ForwardLit"), 0), NoGlobals));
        }
        finally
        {
            device.HandBack();
            device.SetMatrices(cameraView, projection);
            Rlgl.DisableBackfaceCulling();
        }
    }

    /// <summary>A graphic's mesh and material as last drawn with a shader; the vertex buffers are reused frame to frame.</summary>
    private sealed class ShadedDraw
    {
        public readonly Mesh mesh = new("Canvas graphic");
        public readonly Material material = new("Canvas graphic");
        private Vector3[] _positions = [];
        private Color[] _colors = [];
        private Vector2[] _uvs = [];

        public bool Fill(Graphic graphic, Color tint, bool world, in CanvasView view)
        {
            var matrix = graphic.worldMatrix;
            ReadOnlySpan<int> indices;
            if (graphic.canvasMesh is { } own)
            {
                var vertices = own.vertexSpan;
                var colors = own.colorSpan;
                var uvs = own.GetUVSpan(0);
                var count = Resize(vertices.Length);
                for (var i = 0; i < count; i++)
                {
                    _positions[i] = Place(vertices[i], in matrix, world, in view);
                    _colors[i] = (colors.Length > i ? colors[i] : Color.white) * tint;
                    _uvs[i] = uvs.Length == count ? new Vector2(uvs[i].X, uvs[i].Y) : Vector2.Zero;
                }

                indices = own.GetTriangleSpan(0);
            }
            else
            {
                var vertices = graphic.mesh.vertices;
                var count = Resize(vertices.Length);
                for (var i = 0; i < count; i++)
                {
                    _positions[i] = Place(vertices[i].position, in matrix, world, in view);
                    _colors[i] = vertices[i].color * tint;
                    _uvs[i] = vertices[i].uv0;
                }

                indices = graphic.mesh.indices;
            }

            if (indices.Length == 0)
            {
                return false;
            }

            mesh.SetVertices(_positions);
            mesh.SetColors(_colors);
            mesh.SetUVs(0, _uvs);
            mesh.SetTriangles(indices, 0, calculateBounds: true);
            return true;
        }

        private static Vector3 Place(Vector3 local, in Matrix4x4 matrix, bool world, in CanvasView view)
        {
            var placed = view.ToScreen(Vector3.Transform(local, matrix));
            return world ? placed : placed with { Z = 0f };
        }

        private int Resize(int count)
        {
            if (_positions.Length != count)
            {
                (_positions, _colors, _uvs) = (new Vector3[count], new Color[count], new Vector2[count]);
            }

            return count;
        }
    }
}
