/*
 * Records rendering commands as plain structs in one growing array and replays them in order
 * against a rendering context. Each recording method claims the next slot through Next, which sets
 * its kind, and then fills only the fields that kind uses; Execute passes the slots one by one to
 * Run, which switches on the kind. Executing leaves the list as it is, so the same commands can
 * run again until Clear empties it. Targets, matrices, globals and keywords are set on the context
 * and not restored afterwards, so recording order decides what each draw sees.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A named list of rendering commands (targets, clears, matrices, global values and keywords, draws) run in order each
/// time it is executed (<see cref="Graphics.ExecuteCommandBuffer"/>). Values are taken when recorded. Commands are kept
/// as values, and array values in storage the buffer reuses, so a buffer cleared and recorded alike every frame
/// allocates nothing.
/// </summary>
public sealed class CommandBuffer
{
    /// <summary>
    /// Doubles when full and never shrinks: a 17th command grows it from 16 to 32 slots, which
    /// later recordings reuse.
    /// </summary>
    private Command[] _commands = new Command[16];
    /// <summary>
    /// Both the number of recorded commands and the index of the next free slot; slots from here on
    /// must not be run.
    /// </summary>
    private int _count;

    public CommandBuffer(string name = "")
    {
        this.name = name;
    }

    public string name { get; set; }

    public int commandCount => _count;

    /// <summary>Removes every command.</summary>
    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            // Resetting the slot drops its references to renderers, materials, meshes and
            // textures, and lets Next set only the kind without stale fields showing through. The
            // array storage is carried over, since losing it would make array values allocate
            // again on the next recording.
            _commands[i] = new Command { storage = _commands[i].storage };
        }

        _count = 0;
    }

    /// <summary>
    /// A null texture selects the screen's colour and depth buffers.
    /// </summary>
    public void SetRenderTarget(RenderTexture? texture) =>
        SetRenderTarget(texture?.colorBuffer ?? RenderBuffer.screenColor, texture?.depthBuffer ?? RenderBuffer.screenDepth);

    public void SetRenderTarget(RenderBuffer color, RenderBuffer depth) =>
        Next(Kind.Target).target = (color, depth);

    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color backgroundColor, float depth = 1f)
    {
        ref var command = ref Next(Kind.Clear);
        command.clear = (clearDepth, clearColor, backgroundColor, depth);
    }

    public void SetViewport(Rect pixelRect) => Next(Kind.Viewport).viewport = pixelRect;

    /// <summary>View and projection for the draws that follow (for column vectors).</summary>
    public void SetViewProjectionMatrices(Matrix4x4 view, Matrix4x4 projection) => Next(Kind.Matrices).matrices = (view, projection);

    public void SetGlobalFloat(int id, float value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalInt(int id, int value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalVector(int id, Vector4 value) => SetGlobal(id, ShaderValue.Of(value));

    /// <summary>
    /// Stored as a vector with red, green, blue and alpha in X, Y, Z and W, without a colour-space
    /// conversion.
    /// </summary>
    public void SetGlobalColor(int id, Color value) => SetGlobalVector(id, new Vector4(value.r, value.g, value.b, value.a));

    public void SetGlobalMatrix(int id, Matrix4x4 value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalTexture(int id, Texture? value) => SetGlobal(id, ShaderValue.Of(value));

    public void SetGlobalFloatArray(int id, float[] values) => SetGlobalArray(id, ShaderValueKind.FloatArray, values);

    public void SetGlobalVectorArray(int id, Vector4[] values) => SetGlobalArray(id, ShaderValueKind.VectorArray, values);

    public void EnableShaderKeyword(string keyword) => Next(Kind.Enable).keyword = keyword;

    public void DisableShaderKeyword(string keyword) => Next(Kind.Disable).keyword = keyword;

    /// <summary>Draws a renderer's sub-mesh (its mesh and placement at execution) with a material's pass.</summary>
    public void DrawRenderer(Renderer renderer, Material material, int subMesh = 0, int pass = 0)
    {
        ref var command = ref Next(Kind.DrawRenderer);
        command.renderer = renderer;
        // The mesh stays null and the matrix default because Run takes both from the renderer, so
        // movement or a mesh change after recording still shows.
        command.draw = (null, material, subMesh, pass, default);
    }

    /// <summary>Draws a mesh's sub-mesh at a model matrix (for column vectors) with a material's pass.</summary>
    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int subMesh = 0, int pass = 0) =>
        Next(Kind.DrawMesh).draw = (mesh, material, subMesh, pass, matrix);

    internal void Execute(RenderingContext context)
    {
        for (var i = 0; i < _count; i++)
        {
            // Passed by reference, as the struct holds several matrices and would be costly to
            // copy for each command.
            Run(context, in _commands[i]);
        }
    }

    public override string ToString() => name;

    private static void Run(RenderingContext context, in Command command)
    {
        switch (command.kind)
        {
            case Kind.Target:
                context.SetRenderTarget(command.target.Color, command.target.Depth);
                break;
            case Kind.Clear:
                context.device.Clear(command.clear.Depth, command.clear.Color, command.clear.Background, command.clear.DepthValue);
                break;
            case Kind.Viewport:
                context.device.SetViewport(command.viewport);
                break;
            case Kind.Matrices:
                context.SetMatrices(command.matrices.View, command.matrices.Projection);
                break;
            case Kind.Global:
                context.globals.SetReusing(command.id, command.value);
                break;
            case Kind.Enable:
                context.globals.EnableKeyword(command.keyword!);
                break;
            case Kind.Disable:
                context.globals.DisableKeyword(command.keyword!);
                break;
            case Kind.DrawRenderer:
                // The renderer may have lost its mesh or got one with fewer sub-meshes since
                // recording, so the draw is skipped when there is no mesh or the index is past its
                // end: index 2 needs at least 3 sub-meshes.
                if (command.renderer!.meshForDrawing is { } mesh && command.draw.SubMesh < mesh.subMeshCount)
                {
                    context.Draw(mesh, command.draw.SubMesh, command.renderer.drawMatrix, command.draw.Material, command.draw.Pass);
                }

                break;
            case Kind.DrawMesh:
                context.Draw(command.draw.Mesh!, command.draw.SubMesh, command.draw.Model, command.draw.Material, command.draw.Pass);
                break;
        }
    }

    private void SetGlobal(int id, ShaderValue value)
    {
        ref var command = ref Next(Kind.Global);
        command.id = id;
        command.value = value;
    }

    // The values are copied into the slot's storage when it has one of the same type and length.
    private void SetGlobalArray(int id, ShaderValueKind kind, Array values)
    {
        ref var command = ref Next(Kind.Global);
        // Reuse depends on the slot's position. If slot 3 held a float array of 4, another of 4 is
        // copied over it, while one of 8 or a vector array gets a fresh clone that replaces the
        // storage.
        if (command.storage is not { } storage || storage.GetType() != values.GetType() || storage.Length != values.Length)
        {
            storage = (Array)values.Clone();
            command.storage = storage;
        }
        else
        {
            Array.Copy(values, storage, values.Length);
        }

        command.id = id;
        // The value wraps the buffer's own array, so the caller may change its array after
        // recording without affecting the command.
        command.value = ShaderValue.Wrap(kind, storage);
    }

    /// <summary>
    /// Fill the returned reference before calling Next again: growing moves the commands to a new
    /// array, and writes through an older reference would then be lost.
    /// </summary>
    private ref Command Next(Kind kind)
    {
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _count * 2);
        }

        ref var command = ref _commands[_count++];
        command.kind = kind;
        return ref command;
    }

    /// <summary>
    /// A reset slot reads as Target, the zero value, so the kind alone cannot tell whether a slot
    /// is in use.
    /// </summary>
    private enum Kind : byte
    {
        Target,
        Clear,
        Viewport,
        Matrices,
        Global,
        Enable,
        Disable,
        DrawRenderer,
        DrawMesh,
    }

    /// <summary>
    /// One struct serves all kinds, which keeps commands inline in the array instead of allocating
    /// an object for each; fields outside the current kind's have no meaning.
    /// </summary>
    private struct Command
    {
        public Kind kind;
        public (RenderBuffer Color, RenderBuffer Depth) target;
        public (bool Depth, bool Color, Color Background, float DepthValue) clear;
        public Rect viewport;
        public (Matrix4x4 View, Matrix4x4 Projection) matrices;
        public int id;
        public ShaderValue value;
        public string? keyword;
        public Renderer? renderer;
        public (Mesh? Mesh, Material Material, int SubMesh, int Pass, Matrix4x4 Model) draw;

        // Kept when the buffer is cleared, for the array values recorded in this slot again.
        public Array? storage;
    }
}
