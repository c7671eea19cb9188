using Platform.Engine;

namespace Trn.Common;

/// <summary>Puts the camera of its object into the main camera's stack when it starts; a base camera becomes an overlay first.</summary>
public sealed class AttachCameraToMainCameraStack : Behaviour
{
    protected override void Start() => Attach();

    public void Attach()
    {
        if (Camera.main is not { } main || GetComponent<Camera>() is not { } own)
        {
            return;
        }

        if (own.renderType == CameraRenderType.Base)
        {
            own.cameraStack.Clear();
            own.renderType = CameraRenderType.Overlay;
        }

        main.cameraStack.Add(own);
    }
}
