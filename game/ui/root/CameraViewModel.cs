using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>The camera state of the root: the clearing the UI camera uses and whether the camera post effect is on.</summary>
public class CameraViewModel : WithCompositeDisposable
{
    public CameraViewModel()
    {
        enabled = new ReactiveProperty<bool>().AddTo(this);
        clearFlags = new ReactiveProperty<CameraClearFlags?>().AddTo(this);
    }

    /// <summary>Set by the root model; the camera view does not read it.</summary>
    public ReactiveProperty<bool> enabled { get; }

    /// <summary>The clearing the root model asks for; null until it has asked.</summary>
    public ReactiveProperty<CameraClearFlags?> clearFlags { get; }
}
