using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Runtime.ExceptionServices;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost;

namespace Orn.RxMvvm;

/// <summary>
/// At most one tooltip instance made from the template for the latest view model while the origin is active; a new
/// value replaces it at once, null or an inactive origin removes it, and its view model's destroy plays its disappearance.
/// </summary>
internal sealed class TooltipBinding<T> : IObserver<T?>, IDisposable
    where T : class, ITooltipViewModel
{
    private readonly RectTransform _parent;
    private readonly RectTransform _prototype;
    private readonly TypedBinder _typedBinder;
    private readonly Func<RectTransform, ITooltipView, IDisposable> _layoutFunc;
    private readonly IDisposable _subscription;
    private CompositeDisposable? _currentViewBinding;
    private RectTransform? _instance;

    public TooltipBinding(IObservable<T?> viewModel, RectTransform origin, RectTransform parent, RectTransform prototype, TypedBinder typedBinder,
        Func<RectTransform, ITooltipView, IDisposable> layoutFunc)
    {
        _parent = parent;
        _prototype = prototype;
        _typedBinder = typedBinder;
        _layoutFunc = layoutFunc;
        _subscription = origin.Runtime.EveryUpdate()
            .Select(_ => EngineObject.IsAlive(origin) && origin.sceneObject.activeInHierarchy)
            .DistinctUntilChanged()
            .Select(active => active ? viewModel : Observable.Return<T?>(null))
            .Switch()
            .Subscribe(this);
    }

    public void OnNext(T? value)
    {
        DestroyInstance();
        _currentViewBinding?.Dispose();
        _currentViewBinding = null;
        if (value is null)
        {
            return;
        }

        var instance = EngineObject.Instantiate(_prototype, _parent);
        // A template usually keeps its tooltip prototype switched off.
        instance.sceneObject.SetActive(true);
        _instance = instance;
        var binding = new CompositeDisposable();
        _currentViewBinding = binding;
        _typedBinder.Bind(value, instance.sceneObject, binding);
        binding.Add(_layoutFunc(instance, ViewOf(value, instance, binding)));
        var destroyCts = new CancellationDisposable();
        binding.Add(destroyCts);
        var destroyer = instance.GetComponentInChildren<DestroyTooltipBase>() ?? instance.sceneObject.AddComponent<DestroyTooltipImmediately>();
        binding.Add(value.destroy.Subscribe(_ => PlayDisappearance(value, destroyer, destroyCts.Token)));
    }

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }

    public void Dispose()
    {
        _subscription.Dispose();
        _currentViewBinding?.Dispose();
        _currentViewBinding = null;
        DestroyInstance();
    }

    // A disappearance cut short by the end of the bindings still reports its end, so the manager lets the key go;
    // a view model already disposed has nobody left to tell. Any other failure is an unhandled error of the application.
    private static async void PlayDisappearance(T value, DestroyTooltipBase destroyer, CancellationToken token)
    {
        try
        {
            await destroyer.PlayDestroy(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            if (value is WithCompositeDisposable { IsDisposed: true })
            {
                return;
            }
        }

        value.onDestroyed.OnNext(System.Reactive.Unit.Default);
    }

    private ITooltipView ViewOf(T value, RectTransform instance, CompositeDisposable binding)
    {
        if (instance.GetComponentInChildren<ITooltipView>() is { } view)
        {
            return view;
        }

        var added = instance.sceneObject.AddComponent<TooltipView>();
        added.Bind(value, _typedBinder, binding);
        return added;
    }

    private void DestroyInstance()
    {
        if (EngineObject.IsAlive(_instance))
        {
            EngineObject.DestroyImmediate(_instance!.sceneObject);
        }

        _instance = null;
    }
}
