using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Keeps the width of the view of the perspective camera on its object: on a screen narrower than the aspect the scene
/// was framed for, the vertical field of view widens until the framed width fits; on a wider screen the framed field of
/// view stands.
/// </summary>
public sealed class CameraWidthFit : Behaviour
{
    private const float MaxFieldOfView = 150f;

    /// <summary>Width over height of the screen the camera's field of view was chosen for.</summary>
    public float _framedAspect = 16f / 9f;

    private Camera? _camera;
    private float _framedFieldOfView;

    protected override void Awake()
    {
        _camera = sceneObject.GetComponent<Camera>();
        _framedFieldOfView = _camera?.fieldOfView ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (_camera is not null)
        {
            _camera.fieldOfView = FieldOfView(_framedFieldOfView, _framedAspect, _camera.aspect);
        }
    }

    /// <summary>The vertical field of view, in degrees, that shows at an aspect at least the width framed at another.</summary>
    public static float FieldOfView(float framedFieldOfView, float framedAspect, float aspect)
    {
        if (!(aspect > 0f) || aspect >= framedAspect)
        {
            return framedFieldOfView;
        }

        var halfHeight = MathF.Tan(framedFieldOfView * MathF.PI / 360f) * framedAspect / aspect;
        return MathF.Min(MaxFieldOfView, MathF.Atan(halfHeight) * 360f / MathF.PI);
    }
}
