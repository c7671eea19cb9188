namespace Trn.Ost.UI.Root;

/// <summary>The switch of the UI post effect and the requests for depth-only camera clearing.</summary>
public interface IUIPostEffect
{
    void DisableUIPostEffect();

    void EnableUIPostEffect();

    /// <summary>Asks for depth-only clearing until the result is disposed.</summary>
    IDisposable SetCamerasClearFlagsDepthOnly();
}
