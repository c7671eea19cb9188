using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// A 3D preview of a deck scene: slots stand on the scene's placements, each showing its own template, drawn by depth
/// from the nearest placement z (smallest first), each over the ones before it.
/// </summary>
public sealed class DeckImage3D : BaseImage3D
{
    public Material? _outlineMaterial;

    public ObjectTemplate? _sceneTemplate;

    /// <summary>The templates of the initial slots.</summary>
    public ObjectTemplate?[] _templates = [];

    public string _heroAnimationTrigger = "Portrait";

    public string _animationTrigger = "Portrait";

    private readonly List<ObjectData> _objects = new();
    private readonly List<ObjectData> _order = new();
    private DeckScene? _scene;

    /// <summary>The slots, in index order.</summary>
    public IReadOnlyList<ObjectData> objects => _objects;

    /// <summary>The deck scene, once the preview has been enabled.</summary>
    public DeckScene? scene => _scene;

    /// <summary>Empties the slots from <paramref name="count"/> on and adds empty slots up to it; the list never shrinks.</summary>
    public void SetTemplatesCount(int count)
    {
        for (var i = count; i < _objects.Count; i++)
        {
            _objects[i].Template = null;
            _objects[i].IsDirty = true;
        }

        while (_objects.Count < count)
        {
            _objects.Add(new ObjectData());
        }
    }

    /// <summary>Puts a template on the slot of that index, adding empty slots up to it.</summary>
    public void SetTemplateAtPlacement(int index, ObjectTemplate? template)
    {
        while (_objects.Count <= index)
        {
            _objects.Add(new ObjectData());
        }

        var slot = _objects[index];
        if (!ReferenceEquals(slot.Template, template))
        {
            slot.Template = template;
            slot.IsDirty = true;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_scene is null)
        {
            CreateScene();
        }

        _scene!.sceneObject.SetActive(true);
        foreach (var slot in _objects)
        {
            slot.View?.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        if (_scene is { IsDestroyed: false })
        {
            _scene.sceneObject.SetActive(false);
        }

        foreach (var slot in _objects)
        {
            slot.View?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineObject.Destroy(_scene?.sceneObject);
        foreach (var slot in _objects)
        {
            EngineObject.Destroy(slot.View);
            slot.View = null;
            slot.RenderData.Clear();
        }
    }

    protected override void OnGatherObjects()
    {
        while (_objects.Count < _templates.Length)
        {
            _objects.Add(new ObjectData { Template = _templates[_objects.Count], IsDirty = true });
        }

        for (var i = 0; i < _objects.Count; i++)
        {
            if (_objects[i].IsDirty)
            {
                Build(i, _objects[i]);
            }
        }
    }

    protected override void OnDrawForward(CommandBuffer commandBuffer)
    {
        var placements = _scene!.placements;
        _order.Clear();
        for (var i = 0; i < _objects.Count; i++)
        {
            var slot = _objects[i];
            if (i < placements.Count)
            {
                slot.Position = placements[i].position;
                if (slot.View is not null)
                {
                    slot.View.transform.position = slot.Position;
                }
            }

            // By z, smallest first: an insertion that counts equal z as greater keeps equal slots in index order.
            var at = _order.Count;
            while (at > 0 && slot.Position.Z < _order[at - 1].Position.Z)
            {
                at--;
            }

            _order.Insert(at, slot);
        }

        foreach (var slot in _order)
        {
            commandBuffer.ClearRenderTarget(clearDepth: true, clearColor: false, Color.clear);
            if (_outlineMaterial is { } outline)
            {
                foreach (var data in slot.RenderData)
                {
                    commandBuffer.DrawRenderer(data.Renderer, outline, data.SubMesh, data.Pass);
                }
            }

            foreach (var data in slot.RenderData)
            {
                commandBuffer.DrawRenderer(data.Renderer, data.Material, data.SubMesh, data.Pass);
            }
        }
    }

    // Without a scene template (or a camera in it) the preview uses its own camera values.
    private void CreateScene()
    {
        var root = _sceneTemplate?.Instantiate() ?? new SceneObject(Runtime, "DeckScene");
        _scene = root.GetComponent<DeckScene>() ?? root.AddComponent<DeckScene>();
        SetCamera(root.GetComponentInChildren<Camera>());
        SetLights(root.GetComponentsInChildren<Light>());
        SetAmbientSettings(root.GetComponent<EnvironmentLightSettings>());
    }

    private void Build(int index, ObjectData slot)
    {
        slot.IsDirty = false;
        EngineObject.Destroy(slot.View);
        slot.View = null;
        slot.RenderData.Clear();
        if (slot.Template is null)
        {
            return;
        }

        var view = slot.View = slot.Template.Instantiate();
        if (index < _scene!.placements.Count)
        {
            var placement = _scene.placements[index];
            view.transform.SetPositionAndRotation(placement.position, placement.rotation);
        }

        slot.Position = view.transform.position;
        foreach (var light in view.GetComponentsInChildren<Light>())
        {
            light.enabled = false;
        }

        foreach (var camera in view.GetComponentsInChildren<Camera>())
        {
            camera.enabled = false;
        }

        foreach (var renderer in view.GetComponentsInChildren<Renderer>())
        {
            if (renderer is SkinnedMeshRenderer skinned)
            {
                skinned.updateWhenOffscreen = true;
            }

            var materials = renderer.sharedMaterials;
            for (var m = 0; m < materials.Length; m++)
            {
                slot.RenderData.Add(new RenderData(renderer, materials[m], m, PreviewInstances.PassOf(materials[m])));
            }
        }

        if (view.GetComponentInChildren<Animator>() is { } animator)
        {
            PreviewInstances.PrepareAnimator(animator, index == 0 ? _heroAnimationTrigger : _animationTrigger, randomStart: false);
        }
    }

    /// <summary>One slot: its template, its instance, where it stands and what it draws.</summary>
    public sealed class ObjectData
    {
        public SceneObject? View { get; internal set; }

        public ObjectTemplate? Template { get; internal set; }

        public Vector3 Position { get; internal set; }

        public bool IsDirty { get; internal set; }

        public List<RenderData> RenderData { get; } = new();
    }

    /// <summary>One draw of a slot: a renderer's sub-mesh with a material's pass.</summary>
    public readonly record struct RenderData(Renderer Renderer, Material Material, int SubMesh, int Pass);
}
