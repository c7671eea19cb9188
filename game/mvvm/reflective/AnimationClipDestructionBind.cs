using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Plays a closing clip on the clip player when the view model asks to close (by default its "close" command) and
/// tells the view model when the clip has run its length (by default its "closed" subject); without a player or a
/// clip it tells at once. The length is counted in frame steps from the frame after the start.
/// </summary>
public class AnimationClipDestructionBind : BindBase
{
    public const string defaultSubscribeToMemberName = "close";
    public const string defaultTriggerMemberName = "closed";

    private readonly Subject<Unit> _clipFinished = new();
    private int _clipStartFrame = -1;
    private float _clipLength = -1f;
    private MethodInfo? _subscribeToMemberGetter;
    private MethodInfo? _triggerMemberGetter;
    private Animation? _bindedAnimation;

    /// <summary>The clip player used with <see cref="customBindingSettings"/>.</summary>
    public Animation? customAnimation;

    public AnimationClip? clip;

    /// <summary>Use <see cref="customAnimation"/> and the two member names below instead of the defaults.</summary>
    public bool customBindingSettings;

    /// <summary>The member whose values ask to close: an observable of unit values.</summary>
    public string subscribeToMemberName = defaultSubscribeToMemberName;

    /// <summary>The member told when the clip is over: an observer of unit values.</summary>
    public string triggerMemberName = defaultTriggerMemberName;

    private string _subscribeToMemberName => customBindingSettings ? subscribeToMemberName : defaultSubscribeToMemberName;

    private string _triggerMemberName => customBindingSettings ? triggerMemberName : defaultTriggerMemberName;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _subscribeToMemberGetter = null;
        _triggerMemberGetter = null;
        var trigger = GetPropertyGetMethod(viewModelType, _triggerMemberName);
        if (GetGenericInterfaceTypeArgs(trigger.ReturnType, typeof(IObserver<>)) is [var observed] && observed == typeof(Unit))
        {
            _triggerMemberGetter = trigger;
        }

        var subscribe = GetPropertyGetMethod(viewModelType, _subscribeToMemberName);
        if (GetObservableTypeArgs(subscribe.ReturnType) is [var element] && element == typeof(Unit))
        {
            _subscribeToMemberGetter = subscribe;
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _bindedAnimation = SelectAnimation();
        if (_bindedAnimation is { } player)
        {
            container.Add(Disposable.Create(player.Stop));
        }

        if (_triggerMemberGetter is not null)
        {
            var observer = (IObserver<Unit>?)Call(_triggerMemberGetter, viewModel) ?? throw NotSet(_triggerMemberName, viewModel);
            container.Add(_clipFinished.Subscribe(observer));
        }

        if (_subscribeToMemberGetter is not null)
        {
            var observable = (IObservable<Unit>?)Call(_subscribeToMemberGetter, viewModel) ?? throw NotSet(_subscribeToMemberName, viewModel);
            IDisposable? token = observable.Subscribe(_ => TryStartClip());
            container.Add(Disposable.Create(() => TryDisposeToken(ref token)));
        }
    }

    /// <summary>The custom clip player with custom settings, else the one on this object (or none).</summary>
    public Animation? SelectAnimation() => customBindingSettings ? customAnimation : sceneObject.GetComponent<Animation>();

    protected override void Update()
    {
        if (_clipStartFrame < 0 || Time.frameCount <= _clipStartFrame)
        {
            return;
        }

        _clipLength -= Time.deltaTime;
        if (_clipLength <= 0f)
        {
            FinishClip();
        }
    }

    protected override void OnDestroy() => _clipFinished.Dispose();

    private void TryStartClip()
    {
        if (EngineObject.IsNull(_bindedAnimation) || clip is null)
        {
            FinishClip();
            return;
        }

        if (_clipStartFrame >= 0)
        {
            return;
        }

        _clipLength = clip.length;
        _clipStartFrame = Time.frameCount;
        if (_bindedAnimation!.GetClip(clip.name) is null)
        {
            _bindedAnimation.AddClip(clip, clip.name);
        }

        _bindedAnimation.Play(clip.name);
    }

    private void FinishClip()
    {
        _clipStartFrame = -1;
        _clipFinished.OnNext(Unit.Default);
    }

    private static void TryDisposeToken(ref IDisposable? token)
    {
        try
        {
            token?.Dispose();
        }
        catch (Exception)
        {
            // A failing unsubscription must not stop the unbinding.
        }

        token = null;
    }

    private BindingException NotSet(string memberName, object viewModel) =>
        Fail(GetType().Name + ".ReflectiveBind() >> property '" + memberName + "' of '" + viewModel.GetType().Name + "' not set");
}
