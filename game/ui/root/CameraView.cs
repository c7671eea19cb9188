using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>Applies the root's camera clearing to the UI camera for as long as its object lives.</summary>
public class CameraView : View<CameraViewModel>
{
    public Camera? uiCamera;

    private IDisposable? _subscription;

    public override void Bind(CameraViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _subscription?.Dispose();
        _subscription = viewModel.clearFlags.Subscribe(flags =>
        {
            if (flags is { } set && EngineObject.IsAlive(uiCamera))
            {
                uiCamera!.clearFlags = set;
            }
        });
    }

    protected override void OnDestroy() => _subscription?.Dispose();
}
