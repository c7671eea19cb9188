using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Immediate-mode drawing: the matrix stack, an orthographic unit projection, viewports, and triangles, strips or quads
/// drawn with the active material pass (<see cref="Material.SetPass"/>). Matrices are for column vectors.
/// </summary>
public static class GL
{
    public const int TRIANGLES = 4;
    public const int TRIANGLE_STRIP = 5;
    public const int QUADS = 7;

    private static RenderingContext Context => Runtime.Current.Rendering;

    /// <summary>The model-view matrix.</summary>
    public static Matrix4x4 modelview
    {
        get => Context.view;
        set => Context.SetMatrices(value, Context.projection);
    }

    /// <summary>Saves the model-view and projection matrices.</summary>
    public static void PushMatrix() => Context.PushMatrices();

    /// <summary>Restores the matrices saved last.</summary>
    public static void PopMatrix() => Context.PopMatrices();

    /// <summary>A projection in which (0, 0) is the lower left of the viewport and (1, 1) its upper right.</summary>
    public static void LoadOrtho() => LoadProjectionMatrix(UnitOrtho);

    // x and y from 0..1 to -1..1, depth from -1..100 to -1..1, for column vectors.
    private static readonly Matrix4x4 UnitOrtho = new(
        2f, 0f, 0f, -1f,
        0f, 2f, 0f, -1f,
        0f, 0f, -2f / 101f, -99f / 101f,
        0f, 0f, 0f, 1f);

    /// <summary>An identity model-view matrix.</summary>
    public static void LoadIdentity() => modelview = Matrix4x4.Identity;

    public static void LoadProjectionMatrix(Matrix4x4 projection) => Context.SetMatrices(Context.view, projection);

    /// <summary>The viewport in pixels from the lower left of the target.</summary>
    public static void Viewport(Rect pixelRect) => Context.device.SetViewport(pixelRect);

    public static void Clear(bool clearDepth, bool clearColor, Color backgroundColor, float depth = 1f) =>
        Context.device.Clear(clearDepth, clearColor, backgroundColor, depth);

    /// <summary>The projection the device renders with: on OpenGL the same matrix, into a texture or not (depth −1 to 1).</summary>
    public static Matrix4x4 GetGPUProjectionMatrix(Matrix4x4 projection, bool renderIntoTexture) => projection;

    public static void Begin(int mode) => Context.immediate.Begin(mode);

    public static void TexCoord2(float u, float v) => Context.immediate.TexCoord(new Vector2(u, v));

    public static void TexCoord(Vector3 uv) => Context.immediate.TexCoord(new Vector2(uv.X, uv.Y));

    public static void Color(Color color) => Context.immediate.Color(color);

    public static void Vertex3(float x, float y, float z) => Context.immediate.Vertex(new Vector3(x, y, z));

    public static void Vertex(Vector3 position) => Context.immediate.Vertex(position);

    public static void End() => Context.immediate.End(Context);
}
