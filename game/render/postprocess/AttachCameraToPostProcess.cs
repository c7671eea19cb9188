/*
 * On enable it looks up a post-processing manager in the scene and hands over the camera found in
 * Awake; on disable it looks the manager up again and takes that camera back. Nothing happens
 * where either is missing.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Makes its camera render into the first post-processing manager's offscreen textures while enabled.</summary>
public sealed class AttachCameraToPostProcess : Behaviour
{
    private Camera? m_Camera;

    protected override void Awake() => m_Camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        if (m_Camera is not null && Runtime.Scene.FindObjectOfType<PostProcessManager>() is { } manager)
        {
            manager.AttachCameraToPostProcess(m_Camera);
        }
    }

    protected override void OnDisable()
    {
        if (m_Camera is not null && Runtime.Scene.FindObjectOfType<PostProcessManager>() is { } manager)
        {
            manager.ReleaseCameraFromPostProcess(m_Camera);
        }
    }
}
