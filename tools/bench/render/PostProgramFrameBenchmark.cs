/*
 * Compares a full post-processing frame with a plain loop that makes the same number of blits.
 * Setup copies the shaders into a temporary content folder, builds a program from eleven effect
 * settings, and runs one frame on a recording device to learn how many draws it makes. That count
 * drives PlainBlits, so the baseline follows the program when its passes change. Both benchmarks
 * then run on a device that does not record, after a few warm-up frames.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Trn.Prismo;

namespace Bench.Render;

/// <summary>
/// One steady frame of a post-processing program with the eleven camera-image effects at 1280 by 720 on the recording
/// device (update, passes and compose), against a plain loop that sets as many values and blits as many times: two
/// clears, per blit a texture with its scale and offset and a blur step, then every property of the compose shader.
/// The program's frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PostProgramFrameBenchmark
{
    private static readonly int OffsetsId = Shader.PropertyToID("offsets");
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int MainTexStId = Shader.PropertyToID("_MainTex_ST");

    private string _folder = null!;
    private Runtime _runtime = null!;
    private PostProcessProgram _program = null!;
    private PostProcessConfiguration _configuration = null!;
    private RenderTextureWrapper _source = null!;
    private RenderTextureWrapper _screen = null!;
    private Material _material = null!;
    private RenderTexture _target = null!;
    private Material _compose = null!;
    /// <summary>
    /// The compose shader's property ids, each with a flag telling whether it takes a texture or a
    /// vector.
    /// </summary>
    private (int Id, bool Texture)[] _composeProperties = [];
    private int _blits;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-post-").FullName;
        var shaders = Directory.CreateDirectory(Path.Combine(_folder, "content", "shaders")).FullName;
        foreach (var file in Directory.GetFiles(AssetShaders()))
        {
            // The target folder is newly created and the names come from a single folder, so no
            // copy meets an existing file.
            File.Copy(file, Path.Combine(shaders, Path.GetFileName(file)));
        }

        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content") });
        (_runtime.Screen.width, _runtime.Screen.height) = (1280, 720);
        var camera = new SceneObject(_runtime, "Camera").AddComponent<Camera>();
        var owner = new SceneObject(_runtime, "Effects");
        _configuration = owner.AddComponent<PostProcessConfiguration>();
        // The effects under test are the settings components on this one object. They are added
        // before the program is created from its configuration; adding or removing one changes the
        // draw count and so the baseline too.
        owner.AddComponent<AntialiasingPostEffectSettings>();
        owner.AddComponent<BloomPostEffectSettings>();
        owner.AddComponent<BloomWithLensGlarePostEffectSettings>();
        owner.AddComponent<BlurPostEffectSettings>();
        owner.AddComponent<ChromaticAberrationPostEffectSettings>();
        owner.AddComponent<ColorCorrectionPostEffectSettings>();
        owner.AddComponent<DepthOfFieldPostEffectSettings>();
        owner.AddComponent<DesaturationPostEffectSettings>();
        owner.AddComponent<RadialBlurPostEffectSettings>();
        owner.AddComponent<SinewaveDistortionPostEffectSettings>();
        owner.AddComponent<VignettingPostEffectSettings>();
        _program = new PostProcessProgram(Shader.Find("Prismo/Post Effect/Compose")!, _configuration, camera);
        _source = RenderTextureWrapper.WrapSingleRenderTexture(new RenderTexture(1280, 720, 24) { name = "source" });
        _screen = RenderTextureWrapper.WrapSingleRenderTexture(1280, 720);
        _target = new RenderTexture(640, 360, 0) { name = "target" };
        _material = new Material(Shader.Find(BloomPostEffect.SEPARABLE_BLUR_SHADER)!);
        _compose = new Material(Shader.Find("Prismo/Post Effect/Compose")!);
        // Lists the properties once in setup, so that the measured loop just walks an array.
        _composeProperties = [.. _compose.shader!.defaults.Values.Select(p => (p.Key, p.Value.Kind == ShaderValueKind.Texture))];

        var counting = new RecordingRenderDevice();
        // The recording device has to be in place before the frame below, because its draws become
        // the blit count.
        _runtime.Rendering.device = counting;
        ProgramFrame();
        _blits = counting.draws.Count();
        // From here on draws are not recorded; a growing record would add allocations to the
        // measured frames.
        _runtime.Rendering.device = new RecordingRenderDevice(record: false);
        // Runs both paths three times so that first-use work, such as creating temporary targets,
        // is done before measuring.
        for (var frame = 0; frame < 3; frame++)
        {
            ProgramFrame();
            PlainBlits();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The program releases its resources while the runtime still exists, and the folder goes
        // last.
        _program.DestroyResources();
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void PlainBlits()
    {
        for (var clear = 0; clear < 2; clear++)
        {
            Graphics.SetRenderTarget(_target);
            GL.Clear(true, true, default);
        }

        for (var i = 0; i < _blits; i++)
        {
            // The compose properties are set once per frame, at the last blit: with 12 blits that
            // is i = 11. They go to a separate material, while the blit itself still draws with
            // the blur material.
            if (i == _blits - 1)
            {
                foreach (var (id, texture) in _composeProperties)
                {
                    if (texture)
                    {
                        _compose.SetTexture(id, _target);
                    }
                    else
                    {
                        // Using i in the values makes them differ between blits, here and in the
                        // offsets below.
                        _compose.SetVector(id, new Vector4(i, 1f, 0f, 0f));
                    }
                }
            }

            _material.SetVector(OffsetsId, new Vector4(i, 0f, 0f, 0f));
            _material.SetTexture(MainTexId, _target);
            _material.SetVector(MainTexStId, new Vector4(0.5f, 0.5f, 0f, 0f));
            Graphics.SetRenderTarget(_target);
            // Covers the whole target, which is 640 by 360; change both together.
            GL.Viewport(new Rect(0f, 0f, 640f, 360f));
            // The quad is drawn when the pass could be set; otherwise this blit does nothing more.
            if (_material.SetPass(0))
            {
                RenderTextureManager.DrawScreenQuad();
            }
        }
    }

    [Benchmark]
    public void ProgramFrame()
    {
        _program.Update(_configuration);
        // Execute comes after Update, so that the passes run with the settings of this frame.
        _program.Execute(_configuration, _source, null, _screen);
    }

    // The repository's shaders, found above the benchmark's folder.
    private static string AssetShaders()
    {
        // Climbs from the program's output folder one parent at a time. At the root Parent is
        // null, which ends the loop and leads to the exception below.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var shaders = Path.Combine(folder.FullName, "assets", "shaders");
            // Checks for a known shader file, not just the folder, so that an unrelated
            // assets/shaders folder on the way up is passed over.
            if (File.Exists(Path.Combine(shaders, "post-compose.shader")))
            {
                return shaders;
            }
        }

        throw new DirectoryNotFoundException("The repository's assets/shaders folder is not above " + AppContext.BaseDirectory);
    }
}
