using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A named list of rendering commands (targets, clears, matrices, global values and keywords, draws) run in order each
/// time it is executed (<see cref="Graphics.ExecuteCommandBuffer"/>). Values are taken when recorded.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<Action<RenderingContext>> _commands = [];

    public CommandBuffer(string name = "")
    {
        this.name = name;
    }

    public string name { get; set; }

    public int commandCount => _commands.Count;

    /// <summary>Removes every command.</summary>
    public void Clear() => _commands.Clear();

    public void SetRenderTarget(RenderTexture? texture) =>
        Add(c => c.SetRenderTarget(texture?.colorBuffer ?? RenderBuffer.screenColor, texture?.depthBuffer ?? RenderBuffer.screenDepth));

    public void SetRenderTarget(RenderBuffer color, RenderBuffer depth) => Add(c => c.SetRenderTarget(color, depth));

    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color backgroundColor, float depth = 1f) =>
        Add(c => c.device.Clear(clearDepth, clearColor, backgroundColor, depth));

    public void SetViewport(Rect pixelRect) => Add(c => c.device.SetViewport(pixelRect));

    /// <summary>View and projection for the draws that follow (for column vectors).</summary>
    public void SetViewProjectionMatrices(Matrix4x4 view, Matrix4x4 projection) => Add(c => c.SetMatrices(view, projection));

    public void SetGlobalFloat(int id, float value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalInt(int id, int value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalVector(int id, Vector4 value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalColor(int id, Color value) => SetGlobalVector(id, new Vector4(value.r, value.g, value.b, value.a));

    public void SetGlobalMatrix(int id, Matrix4x4 value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalTexture(int id, Texture? value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalFloatArray(int id, float[] values) => SetGlobal(id, ShaderValue.Of(values));

    public void SetGlobalVectorArray(int id, Vector4[] values) => SetGlobal(id, ShaderValue.Of(values));

    public void SetGlobalMatrixArray(int id, Matrix4x4[] values) => SetGlobal(id, ShaderValue.Of(values));

    public void EnableShaderKeyword(string keyword) => Add(c => c.globals.EnableKeyword(keyword));

    public void DisableShaderKeyword(string keyword) => Add(c => c.globals.DisableKeyword(keyword));

    /// <summary>Draws a renderer's sub-mesh (its mesh and placement at execution) with a material's pass.</summary>
    public void DrawRenderer(Renderer renderer, Material material, int subMesh = 0, int pass = 0) => Add(c =>
    {
        if (renderer.meshForDrawing is { } mesh && subMesh < mesh.subMeshCount)
        {
            c.Draw(mesh, subMesh, renderer.drawMatrix, material, pass);
        }
    });

    /// <summary>Draws a mesh's sub-mesh at a model matrix (for column vectors) with a material's pass.</summary>
    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int subMesh = 0, int pass = 0) =>
        Add(c => c.Draw(mesh, subMesh, matrix, material, pass));

    internal void Execute(RenderingContext context)
    {
        foreach (var command in _commands)
        {
            command(context);
        }
    }

    public override string ToString() => name;

    private void SetGlobal(int id, ShaderValue value) => Add(c => c.globals.Set(id, value));

    private void Add(Action<RenderingContext> command) => _commands.Add(command);
}
