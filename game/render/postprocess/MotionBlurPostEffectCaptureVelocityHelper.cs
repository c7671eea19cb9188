/*
 * Supplies an object's previous position, and for a skinned mesh its previous vertices, to the
 * material that draws its velocity. OnEnable creates that material (and the frozen copy of a
 * skinned renderer) and registers the object with the motion blur effect; OnDisable undoes this.
 * Around the velocity rendering PreMotionRender must come first: it fills in last frame's matrices
 * and swaps the drawing over. PostMotionRender then swaps it back and stores the current matrix
 * and vertices, which become the previous ones of the next frame.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Marks a rendered object whose own motion shows in the motion blur: around the velocity rendering its renderer draws
/// with a capture material that knows the previous frame's matrices (a skinned one through a baked copy whose tangents
/// hold the previous vertex positions).
/// </summary>
public sealed class MotionBlurPostEffectCaptureVelocityHelper : Behaviour
{
    public const string MOTION_BLUR_DUMMY_SHADER = "Prismo/Post Effect/Motion Blur (Dummy)";
    public const string MOTION_BLUR_DUMMY_SKINNED_SHADER = "Prismo/Post Effect/Motion Blur (Dummy Skinned)";

    private static readonly int PrevMvId = Shader.PropertyToID("_PREV_MV");
    private static readonly int PrevMvpId = Shader.PropertyToID("_PREV_MVP");
    /// <summary>
    /// Shared by all instances and looked up once, both together, so a set _dummyShader also means
    /// that the skinned lookup has been made.
    /// </summary>
    private static Shader? _dummyShader;
    private static Shader? _dummySkinnedShader;

    private Renderer? _renderer;
    private Transform? _transform;
    /// <summary>
    /// Decided on the first velocity rendering after enabling and kept until the next enabling.
    /// </summary>
    private bool _rendererIsDynamic;
    private Matrix4x4 _prevM = Matrix4x4.Identity;
    private bool _firstTime = true;
    private Material? _velocityCaptureMaterial;
    private Material[]? _oldMaterials;
    private bool _skinning;
    private SkinnedMeshRenderer? _skinningRenderer;
    private Mesh? _frozenMesh;
    private MeshRenderer? _frozenRenderer;
    private Transform? _frozenTransform;
    private Vector3[] _prevVertices = [];
    private Vector4[] _prevVerticesAsTangets = [];

    /// <summary>The material the renderer draws with during the velocity rendering.</summary>
    public Material? captureMaterial => _velocityCaptureMaterial;

    /// <summary>The baked copy of a skinned renderer, or none.</summary>
    public Mesh? frozenMesh => _frozenMesh;

    private string FullName => GetType().FullName!;

    protected override void Awake() => _transform = transform;

    protected override void OnEnable()
    {
        _renderer = GetComponent<Renderer>();
        // With no renderer nothing gets registered or created, and OnDisable leaves early on the
        // same null check.
        if (_renderer is null)
        {
            EngineLog.LogWarning(FullName + ": " + sceneObject.name + " ignored for motion blur - does not have a renderer");
            enabled = false;
            return;
        }

        MotionBlurPostEffect.RegisterObject(this);
        // The stored matrix may date from before a disabled period; starting again keeps the jump
        // since then from showing as motion.
        _firstTime = true;
        if (_dummyShader is null)
        {
            _dummyShader = Shader.Find(MOTION_BLUR_DUMMY_SHADER);
            _dummySkinnedShader = Shader.Find(MOTION_BLUR_DUMMY_SKINNED_SHADER);
        }

        var materialName = sceneObject.name + " [Capture Velocity Field Material] " + FullName;
        if (_renderer is SkinnedMeshRenderer skinned)
        {
            _skinning = true;
            _skinningRenderer = skinned;
            _velocityCaptureMaterial = PostEffectMaterials.Create(_dummySkinnedShader!, materialName);
            _frozenMesh = new Mesh(sceneObject.name + " [frozen Mesh] " + FullName) { hideFlags = HideFlags.HideAndDontSave };
            // The copy is a scene object of its own, so OnDisable has to destroy it explicitly.
            // Its renderer stays disabled except between PreMotionRender and PostMotionRender, or
            // the object would be drawn twice.
            var frozen = new SceneObject(Runtime, sceneObject.name + " [frozen] " + FullName) { layer = sceneObject.layer };
            frozen.AddComponent<MeshFilter>().sharedMesh = _frozenMesh;
            _frozenRenderer = frozen.AddComponent<MeshRenderer>();
            _frozenRenderer.sharedMaterial = _velocityCaptureMaterial;
            _frozenRenderer.enabled = false;
            _frozenTransform = frozen.transform;
        }
        else
        {
            _velocityCaptureMaterial = PostEffectMaterials.Create(_dummyShader!, materialName);
        }
    }

    protected override void OnDisable()
    {
        if (_renderer is null)
        {
            return;
        }

        if (_skinning)
        {
            EngineObject.DestroyImmediate(_frozenTransform?.sceneObject);
            EngineObject.DestroyImmediate(_frozenMesh);
            (_skinning, _skinningRenderer, _frozenMesh, _frozenRenderer, _frozenTransform) = (false, null, null, null, null);
            (_prevVertices, _prevVerticesAsTangets) = ([], []);
        }

        EngineObject.DestroyImmediate(_velocityCaptureMaterial);
        _velocityCaptureMaterial = null;
        MotionBlurPostEffect.DeregisterObject(this);
    }

    public void PreMotionRender(ref Matrix4x4 PREV_V, ref Matrix4x4 PREV_VP)
    {
        var renderer = _renderer!;
        if (_firstTime)
        {
            _rendererIsDynamic = !renderer.isPartOfStaticBatch;
            if (_rendererIsDynamic)
            {
                // The previous matrix starts as the current one, so the first frame has no object
                // motion.
                _prevM = ModelMatrix();
            }
        }

        var material = _velocityCaptureMaterial!;
        // With column vectors the right-hand matrix applies first: previous model, then previous
        // view. If the object stood at x = 2 after the last velocity rendering and is at x = 5
        // now, _prevM still holds 2. A statically batched renderer gets the view matrices alone,
        // with no model matrix of its own.
        material.SetMatrix(PrevMvId, _rendererIsDynamic ? Matrix4x4.Multiply(PREV_V, _prevM) : PREV_V);
        material.SetMatrix(PrevMvpId, _rendererIsDynamic ? Matrix4x4.Multiply(PREV_VP, _prevM) : PREV_VP);
        if (_skinning)
        {
            Freeze();
        }
        else
        {
            // Saved for PostMotionRender to put back. A second call without that one in between
            // would save the capture material as if it were the object's own.
            _oldMaterials = renderer.sharedMaterials;
            renderer.sharedMaterials = [material];
        }

        // Cleared only after Freeze, which also reads it.
        _firstTime = false;
    }

    public void PostMotionRender()
    {
        if (_rendererIsDynamic)
        {
            // Taken after the velocity has been drawn; taken earlier, it would replace the
            // previous matrix with the current one and the motion would vanish.
            _prevM = ModelMatrix();
        }

        if (!_skinning)
        {
            _renderer!.sharedMaterials = _oldMaterials!;
            return;
        }

        // The pose baked this frame becomes the previous pose that the next Freeze writes into the
        // tangents.
        _prevVertices = _frozenMesh!.vertices;
        _renderer!.enabled = true;
        _frozenRenderer!.enabled = false;
    }

    // The pose baked into the frozen copy, its tangents holding where each vertex was a frame before.
    private void Freeze()
    {
        _renderer!.enabled = false;
        _frozenRenderer!.enabled = true;
        _frozenTransform!.SetPositionAndRotation(_transform!.position, _transform.rotation);
        _frozenTransform.localScale = _transform.localScale;
        _skinningRenderer!.BakeMesh(_frozenMesh!);
        var vertices = _frozenMesh!.vertices;
        // A first frame, or a pose whose vertex count changed, starts its previous vertices again.
        if (_firstTime || _prevVertices.Length != vertices.Length)
        {
            // Current vertices stand in for the previous ones, so this frame shows no deformation.
            // It also makes both arrays equally long, as the loop below indexes one by the length
            // of the other.
            _prevVertices = vertices;
            _prevVerticesAsTangets = new Vector4[vertices.Length];
            Array.Fill(_prevVerticesAsTangets, new Vector4(0f, 0f, 0f, 1f));
        }

        for (var i = 0; i < _prevVerticesAsTangets.Length; i++)
        {
            // A tangent has four components, enough for a position with w = 1: a vertex last at
            // (1, 2, 3) is stored as (1, 2, 3, 1).
            var previous = _prevVertices[i];
            _prevVerticesAsTangets[i] = new Vector4(previous, 1f);
        }

        _frozenMesh.tangents = _prevVerticesAsTangets;
    }

    // The object's local-to-world matrix for column vectors, as the view matrices are.
    private Matrix4x4 ModelMatrix() => Matrix4x4.Transpose(_transform!.localToWorldMatrix);

    /// <summary>The previous model matrix a dynamic renderer's motion is measured from.</summary>
    public Matrix4x4 previousModelMatrix => _prevM;
}
