using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using DrawCall = Platform.Engine.DrawCall;
using Mesh = Platform.Engine.Mesh;
using EngineColor = Platform.Engine.Color;
using EngineTexture = Platform.Engine.Texture;

namespace Platform.Raylib;

/// <summary>
/// The engine's render device over rlgl: framebuffers for render textures, GL programs for shader variants, vertex arrays
/// for meshes. Each draw sets "mvp", "matModel", "matNormal", "matView" and "matProjection", the bound values by their
/// property names (vectors as vec4, matrices as mat4, textures as samplers, cube render textures as cube samplers) and the
/// pass's render state. A cube face is seen from inside the cube, so its triangles wind the other way round. It flushes
/// Raylib's batch before it draws, so Raylib's own drawing can go on around it; between draws it keeps what it bound and
/// sends only the uniforms that changed, until <see cref="HandBack"/> gives Raylib its state again.
/// </summary>
internal sealed unsafe class RaylibRenderDevice : IRenderDevice, IDisposable
{
    private readonly GpuRenderTargets _targets = new();
    private readonly GpuTextures _textures;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuPrograms _programs = new();
    private readonly PassState _pass = new();
    private readonly List<(int Location, EngineTexture? Texture)> _samplers = [];
    private readonly List<uint> _samplerIds = [];
    private int _unitsBound;
    private bool _drawingCubeFace;
    private (int X, int Y, int Width, int Height) _viewport;
    private Matrix4x4 _view = Matrix4x4.Identity;
    private Matrix4x4 _projection = Matrix4x4.Identity;
    private bool _offscreen;
    private bool _screenClearPending;
    private Raylib_cs.Color _screenClearColor = Raylib_cs.Color.Black;
    private (RenderBuffer Color, RenderBuffer Depth, CubemapFace Face) _target = (RenderBuffer.screenColor, RenderBuffer.screenDepth, CubemapFace.Unknown);

    public RaylibRenderDevice()
    {
        _textures = new GpuTextures(_targets);
    }

    public GpuTextures Textures => _textures;

    /// <summary>Counts what may have changed a render texture's contents: making, releasing, binding, copying into, clearing and drawing into one.</summary>
    internal long offscreenWrites { get; private set; }

    /// <summary>Called before anything is written into the window's own framebuffer (the frame before is shown then).</summary>
    internal Action? beforeWindowWrite { get; set; }

    /// <summary>The textures and render textures the device holds.</summary>
    internal int liveTextures => _textures.Count + _targets.Count;

    public int maxTextureSize => _targets.MaxTextureSize;

    public bool SupportsRenderTextureFormat(RenderTextureFormat format) => true;

    public bool SupportsTextureFormat(TextureFormat format) => true;

    public bool Create(RenderTexture texture, out string reason)
    {
        Rlgl.DrawRenderBatchActive();
        offscreenWrites++;
        return _targets.Create(texture, out reason);
    }

    public bool IsCreated(RenderTexture texture) => _targets.IsCreated(texture);

    public void Release(EngineTexture texture)
    {
        Rlgl.DrawRenderBatchActive();
        switch (texture)
        {
            case RenderTexture render:
                offscreenWrites++;
                _targets.Release(render);
                break;
            case Platform.Engine.Texture2D plain:
                _textures.Release(plain);
                break;
        }
    }

    public void Upload(Mesh mesh) => _meshes.Get(mesh);

    public void Upload(EngineTexture texture) => _textures.Get(texture);

    public void Release(Mesh mesh) => _meshes.Release(mesh);

    public void Discard(RenderTexture texture)
    {
    }

    public void SetRenderTarget(RenderBuffer color, RenderBuffer depth, CubemapFace face = CubemapFace.Unknown)
    {
        Rlgl.DrawRenderBatchActive();
        EnsureCreated(color.texture);
        EnsureCreated(depth.texture);
        _targets.Bind(color, depth, face);
        _target = (color, depth, face);
        _offscreen = !color.isScreen || !depth.isScreen;
        if (_offscreen)
        {
            offscreenWrites++;
        }
        _drawingCubeFace = color.texture is { } target && _targets.IsCube(target);
    }

    /// <summary>
    /// Clears the screen's buffers to black when something first draws into them (see <see cref="ClearScreenNow"/>): where
    /// the cameras draw into render textures first, the clear goes with what comes first onto the screen instead of taking
    /// a pass of its own, which the software rasterizer would run over the whole screen.
    /// </summary>
    internal void ClearScreenBeforeUse()
    {
        _screenClearPending = true;
        _screenClearColor = Raylib_cs.Color.Black;
    }

    /// <summary>Clears the screen now if its clear is pending; the target stays.</summary>
    internal void ClearScreenNow()
    {
        if (!_screenClearPending)
        {
            return;
        }

        _screenClearPending = false;
        var target = _target;
        if (_offscreen)
        {
            SetRenderTarget(RenderBuffer.screenColor, RenderBuffer.screenDepth);
        }

        HandBack();
        Rlgl.DrawRenderBatchActive();
        WritingWindow();
        Raylib_cs.Raylib.ClearBackground(_screenClearColor);
        if (!target.Color.isScreen || !target.Depth.isScreen)
        {
            SetRenderTarget(target.Color, target.Depth, target.Face);
        }
    }

    private void WritingWindow()
    {
        if (!_offscreen && _targets.ScreenFramebuffer == 0)
        {
            beforeWindowWrite?.Invoke();
        }
    }

    // Anything about to change the screen's buffers or read them clears them first when that is pending.
    private void ClearScreenIfBound()
    {
        if (_screenClearPending && !_offscreen)
        {
            ClearScreenNow();
        }
    }

    /// <summary>Makes the screen's buffers stand for a framebuffer (0: the window's) from the next target set on.</summary>
    internal void DrawScreenInto(uint framebuffer)
    {
        ClearScreenNow();
        HandBack();
        Rlgl.DrawRenderBatchActive();
        _targets.ScreenFramebuffer = framebuffer;
    }

    private void EnsureCreated(RenderTexture? texture)
    {
        if (texture is not null && !_targets.IsCreated(texture) && !texture.Create())
        {
            throw new InvalidOperationException($"The render texture {texture.name} cannot be drawn into: it cannot be created");
        }
    }

    public void CopyColor(RenderBuffer source, RenderTexture destination)
    {
        if (source.isScreen)
        {
            ClearScreenNow();
        }

        Rlgl.DrawRenderBatchActive();
        EnsureCreated(source.texture);
        EnsureCreated(destination);
        offscreenWrites++;
        _targets.CopyColor(source, destination);
    }

    public void CopyDepth(RenderTexture source, RenderTexture destination)
    {
        Rlgl.DrawRenderBatchActive();
        EnsureCreated(source);
        EnsureCreated(destination);
        offscreenWrites++;
        _targets.CopyDepth(source, destination);
    }

    public void Clear(bool clearDepth, bool clearColor, EngineColor color, float depth)
    {
        if (!clearDepth && !clearColor)
        {
            return;
        }

        if (HoldsClear(clearColor, color))
        {
            return;
        }

        ClearScreenIfBound();
        WritingWindow();
        if (_offscreen)
        {
            offscreenWrites++;
            _targets.MarkDrawn();
        }

        // A clear honours the depth and colour masks: Raylib's state is the one it sets them from.
        HandBack();
        Rlgl.DrawRenderBatchActive();
        var c = RaylibColor.From(color);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Rlgl.ColorMask(clearColor, clearColor, clearColor, clearColor);
        if (!clearDepth)
        {
            Rlgl.DisableDepthMask();
        }

        // A clear covers the viewport only, as a camera's clear covers its part of the target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
    }

    // A clear of the whole screen while its own clear is pending joins that clear (which clears both buffers, depth to the
    // far plane as every clear here does), so that it too waits for what first draws there: the window is written, and the
    // frame before shown, only after the cameras drawing into render textures have sent their work to the driver.
    private bool HoldsClear(bool clearColor, EngineColor color)
    {
        if (!_screenClearPending || _offscreen || _viewport != (0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight()))
        {
            return false;
        }

        if (clearColor)
        {
            _screenClearColor = RaylibColor.From(color);
        }

        return true;
    }

    public void SetViewport(Platform.Engine.Rect pixels)
    {
        Rlgl.DrawRenderBatchActive();
        _viewport = ((int)MathF.Round(pixels.x), (int)MathF.Round(pixels.y), (int)MathF.Round(pixels.width), (int)MathF.Round(pixels.height));
        Rlgl.Viewport(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height);
    }

    /// <summary>The view and projection the next draw uses.</summary>
    internal (Matrix4x4 view, Matrix4x4 projection) matrices => (_view, _projection);

    public void SetMatrices(Matrix4x4 view, Matrix4x4 projection)
    {
        if (!_pass.IsHeld)
        {
            Rlgl.DrawRenderBatchActive();
        }

        _view = view;
        _projection = projection;
    }

    public void Draw(in DrawCall call)
    {
        // While the device holds the GL state nothing else draws, so Raylib's batch is empty: flushing it would unbind the program.
        if (!_pass.IsHeld)
        {
            Rlgl.DrawRenderBatchActive();
        }

        ClearScreenIfBound();
        WritingWindow();
        if (_offscreen)
        {
            offscreenWrites++;
            _targets.MarkDrawn();
        }

        var program = _programs.Get(call.variant);
        var mesh = _meshes.Get(call.mesh);

        // A change of blend mode flushes Raylib's batch, which unbinds the program: the state goes first.
        _pass.Apply(call.variant.pass, Mirrors(call.model) != _drawingCubeFace);
        Rlgl.EnableShader(program.Id);
        program.BeginDraw();
        SetMatrices(program, call.model);
        _samplers.Clear();
        Bind(program, call.material.values);
        Bind(program, call.globals);
        Bind(program, call.variant.shader.defaults);
        BindTextures(program);
        var (offset, count) = mesh.SubMeshes[call.subMesh];
        if (count > 0)
        {
            Rlgl.EnableVertexArray(mesh.VertexArray);
            Rlgl.DrawVertexArrayElements(offset, count, null);
        }
    }

    /// <summary>
    /// Gives the GL state back to Raylib after draws: no program, vertex array or textures bound, and Raylib's blend, depth
    /// and culling. Draws keep what they bound for the next draw; anything else that draws or changes GL state calls this first.
    /// </summary>
    public void HandBack()
    {
        if (!_pass.IsHeld)
        {
            return;
        }

        Rlgl.DisableVertexArray();
        UnbindTextures();
        Rlgl.DisableShader();
        _pass.HandBack();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _programs.Dispose();
        _textures.Dispose();
        _targets.Dispose();
    }

    private void SetMatrices(GpuProgram program, Matrix4x4 model)
    {
        SetMatrix(program, program.Location("mvp"), _projection * _view * model);
        SetMatrix(program, program.Location("matModel"), model);
        SetMatrix(program, program.Location("matView"), _view);
        SetMatrix(program, program.Location("matProjection"), _projection);
        var location = program.Location("matNormal");
        if (location >= 0)
        {
            SetMatrix(program, location, Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity);
        }
    }

    private static void SetMatrix(GpuProgram program, int location, Matrix4x4 matrix)
    {
        if (location >= 0 && program.Claim(location) && program.Changes(location, ShaderValue.Of(matrix)))
        {
            Rlgl.SetUniformMatrix(location, matrix);
        }
    }

    // Sources come from the most to the least specific (the material's, the globals, the shader's defaults): the first to
    // set a location wins, and a texture's sampler is bound once. Walked without allocating: it runs for every draw.
    private void Bind(GpuProgram program, ShaderValues values)
    {
        var entries = values.GetValueEnumerator();
        while (entries.MoveNext())
        {
            var (id, value) = entries.Current;
            var location = program.Location(id);
            if (location < 0 || !program.Claim(location))
            {
                continue;
            }

            if (value.Kind == ShaderValueKind.Texture)
            {
                _samplers.Add((location, value.Texture));
            }
            else if (program.Changes(location, value))
            {
                SetUniform(location, value);
            }
        }
    }

    private static void SetUniform(int location, in ShaderValue value)
    {
        switch (value.Kind)
        {
            case ShaderValueKind.Float:
                var f = value.Float;
                Rlgl.SetUniform(location, &f, (int)ShaderUniformDataType.Float, 1);
                break;
            case ShaderValueKind.Integer:
                var i = value.Integer;
                Rlgl.SetUniform(location, &i, (int)ShaderUniformDataType.Int, 1);
                break;
            case ShaderValueKind.Vector:
                var v = value.Vector;
                Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec4, 1);
                break;
            case ShaderValueKind.Matrix:
                Rlgl.SetUniformMatrix(location, value.Matrix);
                break;
            case ShaderValueKind.FloatArray:
                fixed (float* floats = value.FloatArray)
                {
                    Rlgl.SetUniform(location, floats, (int)ShaderUniformDataType.Float, value.FloatArray.Length);
                }

                break;
            case ShaderValueKind.VectorArray:
                fixed (Vector4* vectors = value.VectorArray)
                {
                    Rlgl.SetUniform(location, vectors, (int)ShaderUniformDataType.Vec4, value.VectorArray.Length);
                }

                break;
        }
    }

    // Every texture is made ready first: setting a texture's sampling binds and unbinds it on the active unit, which
    // would take away a texture bound to that unit before.
    private void BindTextures(GpuProgram program)
    {
        _samplerIds.Clear();
        foreach (var (_, texture) in _samplers)
        {
            _samplerIds.Add(_textures.Get(texture ?? Platform.Engine.Texture2D.whiteTexture));
        }

        _unitsBound = Math.Max(_unitsBound, _samplers.Count);
        for (var unit = 0; unit < _samplers.Count; unit++)
        {
            var (location, texture) = _samplers[unit];
            var sampled = texture ?? Platform.Engine.Texture2D.whiteTexture;
            var id = _samplerIds[unit];
            var cube = _textures.IsCube(sampled);
            Rlgl.ActiveTextureSlot(unit);
            if (cube)
            {
                Rlgl.EnableTextureCubemap(id);
            }
            else
            {
                Rlgl.EnableTexture(id);
            }

            if (program.Changes(location, ShaderValue.Of(unit)))
            {
                var slot = unit;
                Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Sampler2D, 1);
            }
        }
    }

    // Every unit a draw bound since the state was held, of either kind.
    private void UnbindTextures()
    {
        for (var unit = _unitsBound - 1; unit >= 0; unit--)
        {
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.DisableTextureCubemap();
            Rlgl.DisableTexture();
        }

        _unitsBound = 0;
    }

    // A model that mirrors its geometry turns every triangle's winding around.
    private static bool Mirrors(Matrix4x4 model) =>
        model.M11 * (model.M22 * model.M33 - model.M23 * model.M32)
        - model.M12 * (model.M21 * model.M33 - model.M23 * model.M31)
        + model.M13 * (model.M21 * model.M32 - model.M22 * model.M31) < 0f;
}
