using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Lets the pointer drag an object (the dragged root, hidden while no drag runs) and reports what lies under the pointer;
/// positions convert through the camera that saw the press, or as screen pixels on an overlay canvas.
/// </summary>
public sealed class DragSource : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? _draggedRoot;

    private Vector3 _offset;

    private Vector3 _originalDraggedRootPosition;

    private Transform? _originalDraggedRootParent;

    private float _z;

    // Field-like events: their add and remove swap the handler list by compare-and-swap.
    public event Action beginDrag = delegate { };

    public event Action<SceneObject?> dragOver = delegate { };

    public event Action<SceneObject?> endDrag = delegate { };

    public void OnBeginDrag(PointerEventData eventData)
    {
        beginDrag();
        if (_draggedRoot is null)
        {
            return;
        }

        var root = _draggedRoot.transform;
        _originalDraggedRootPosition = root.position;
        _originalDraggedRootParent = root.parent;
        var camera = eventData.pressEventCamera;
        _z = camera is null ? root.position.Z : camera.transform.InverseTransformVector(root.position).Z;
        _offset = root.position - WorldPoint(eventData, camera);
        var environment = GetComponentInParent<DragEnvironment>();
        root.SetParent(environment?.draggingParent ?? _originalDraggedRootParent, worldPositionStays: true);
        _draggedRoot.SetActive(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_draggedRoot is not null)
        {
            _draggedRoot.transform.position = WorldPoint(eventData, eventData.pressEventCamera) + _offset;
        }

        dragOver(eventData.pointerCurrentRaycast.sceneObject);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_draggedRoot is not null)
        {
            _draggedRoot.SetActive(false);
            _draggedRoot.transform.SetParent(_originalDraggedRootParent, worldPositionStays: true);
            _draggedRoot.transform.position = _originalDraggedRootPosition;
        }

        endDrag(eventData.pointerCurrentRaycast.sceneObject);
    }

    protected override void Awake() => _draggedRoot?.SetActive(false);

    private Vector3 WorldPoint(PointerEventData eventData, Camera? camera) =>
        camera?.ScreenToWorldPoint(new Vector3(eventData.position, _z)) ?? new Vector3(eventData.position, _z);
}
