using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>The camera state of the root: whether the camera post effect is on.</summary>
public class CameraViewModel : WithCompositeDisposable
{
    public CameraViewModel()
    {
        enabled = new ReactiveProperty<bool>().AddTo(this);
    }

    /// <summary>Set by the root model; the camera view does not read it.</summary>
    public ReactiveProperty<bool> enabled { get; }
}
