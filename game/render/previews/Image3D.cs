using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// A 3D preview of one object template: the instance stands at (2000, 0, 0), lit and seen through the environment
/// settings under it that the camera name picks, with an optional outline drawn behind every renderer.
/// </summary>
public sealed class Image3D : BaseImage3D
{
    /// <summary>Where the instance stands, far from the scene.</summary>
    public static readonly Vector3 InstancePosition = new(2000f, 0f, 0f);

    public ObjectTemplate? _template;

    /// <summary>Names the object of the environment settings to use; empty takes the first.</summary>
    public string _cameraName = "";

    public Material? _outlineMaterial;

    /// <summary>The trigger set on the instance's animator; empty plays its state from a random point.</summary>
    public string _animationTrigger = "";

    private readonly List<(Renderer Renderer, Material[] Materials)> _renderers = new();
    private bool _isViewDirty;
    private SceneObject? _view;

    /// <summary>The template shown; setting it rebuilds the instance at the next frame.</summary>
    public ObjectTemplate? template
    {
        get => _template;
        set
        {
            _template = value;
            _isViewDirty = true;
        }
    }

    /// <summary>The instance shown, once built.</summary>
    public SceneObject? view => _view;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_view is null)
        {
            _isViewDirty = true;
        }
        else
        {
            _view.SetActive(true);
        }
    }

    protected override void OnDisable() => _view?.SetActive(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineObject.Destroy(_view);
        _view = null;
    }

    protected override void OnGatherObjects()
    {
        if (!_isViewDirty)
        {
            return;
        }

        _isViewDirty = false;
        EngineObject.Destroy(_view);
        _view = null;
        _renderers.Clear();
        if (_template is null)
        {
            EngineLog.Log("No template");
            return;
        }

        _view = _template.Instantiate();
        _view.transform.SetPositionAndRotation(InstancePosition, Quaternion.Identity);
        SelectEnvironment(_view);
        foreach (var renderer in _view.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer is SkinnedMeshRenderer skinned)
            {
                skinned.updateWhenOffscreen = true;
            }

            _renderers.Add((renderer, renderer.sharedMaterials));
        }

        if (_view.GetComponentInChildren<Animator>() is { } animator)
        {
            PreviewInstances.PrepareAnimator(animator, _animationTrigger, randomStart: true);
        }
    }

    protected override void OnDrawForward(CommandBuffer commandBuffer)
    {
        if (_outlineMaterial is { } outline)
        {
            foreach (var (renderer, _) in _renderers)
            {
                var subMeshes = renderer is SkinnedMeshRenderer skinned ? skinned.sharedMesh?.subMeshCount ?? 0 : 1;
                for (var subMesh = 0; subMesh < subMeshes; subMesh++)
                {
                    for (var pass = 0; pass < outline.passCount; pass++)
                    {
                        commandBuffer.DrawRenderer(renderer, outline, subMesh, pass);
                    }
                }
            }
        }

        foreach (var (renderer, materials) in _renderers)
        {
            for (var m = 0; m < materials.Length; m++)
            {
                commandBuffer.DrawRenderer(renderer, materials[m], m, PreviewInstances.PassOf(materials[m]));
            }
        }
    }

    // The chosen settings light and frame the preview; the others are switched off.
    private void SelectEnvironment(SceneObject instance)
    {
        var all = instance.GetComponentsInChildren<EnvironmentLightSettings>(includeInactive: true);
        var chosen = string.IsNullOrEmpty(_cameraName) ? all.FirstOrDefault() : all.Find(s => s.sceneObject.name == _cameraName);
        foreach (var other in all.Where(s => !ReferenceEquals(s, chosen)))
        {
            other.sceneObject.SetActive(false);
        }

        SetAmbientSettings(chosen);
        if (chosen is null)
        {
            SetCamera(null);
            SetLights([]);
            return;
        }

        chosen.sceneObject.SetActive(true);
        var cameras = chosen.GetComponentsInChildren<Camera>();
        foreach (var camera in cameras)
        {
            camera.enabled = false;
        }

        SetCamera(cameras.FirstOrDefault());
        SetLights(chosen.GetComponentsInChildren<Light>());
    }
}
