using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// One stage of the post-processing program: numbered passes that render intermediate images, and the compose step that
/// sets uniforms on the single compose material and switches global keywords.
/// </summary>
public abstract class PostEffect
{
    /// <summary>Screen-dependent spreads are scaled by the screen dimension over this.</summary>
    public const float NOMINAL_SCREEN_SIZE = 512.0f;

    public enum PipelineResetStatus
    {
        Reset = 0,
        DontReset = 1,
    }

    public bool IsVisible { get; private set; }

    public virtual void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager)
    {
    }

    public virtual void Destroy()
    {
    }

    public virtual void Show() => IsVisible = true;

    public virtual void Hide() => IsVisible = false;

    public virtual int GetPassCount() => 0;

    public virtual PipelineResetStatus Tick(PostEffectSettings settings) => PipelineResetStatus.DontReset;

    public virtual void DoPass(PostEffectSettings settings, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, int passIndex)
    {
    }

    public virtual void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
    }

    /// <summary>The size every effect takes its images from.</summary>
    protected static (int Width, int Height) ScreenSize()
    {
        PostProcessManager.GetScreenSize(out var width, out var height);
        return (width, height);
    }

    /// <summary>A hidden material of a named shader, named after the effect's type and the suffix.</summary>
    protected Material CreateMaterial(string shaderName, string suffix) => PostEffectMaterials.Create(shaderName, GetType().FullName + suffix);

    /// <summary>Destroys an auxiliary camera with its object.</summary>
    protected static void DestroyCamera(ref Camera? camera)
    {
        if (camera is not null)
        {
            EngineObject.DestroyImmediate(camera.sceneObject);
            camera = null;
        }
    }

    protected static void SwitchKeyword(string keyword, bool on)
    {
        if (on)
        {
            Shader.EnableKeyword(keyword);
        }
        else
        {
            Shader.DisableKeyword(keyword);
        }
    }

    protected static void DestroyMaterial(ref Material? material)
    {
        EngineObject.DestroyImmediate(material);
        material = null;
    }
}
