/*
 * Checks and fetches the two view-model members of a particle bind, then leaves the binding itself
 * to the subclass. ReflectViewModelType stores the getters, so it must come before ReflectiveBind,
 * which tests their declared return types, calls them and passes the results to the abstract Bind.
 */
using System.Reactive;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>What the two particle binds share: the flight settings, the emitted events and the optional bounce observer.</summary>
public abstract class VfxParticleBindBase : BindBase
{
    public float distBounce;
    public float speed;
    public float start;
    public Animation? bounceAnimation;
    public AnimationClip? bounceClip;
    public SceneObject? prototype;
    public string? startSoundId;
    public string? bounceSoundId;
    public string? propertyEmitName;
    public string? propertyBounceName;

    private MethodInfo? _emitMethodInfo;
    private MethodInfo? _bounceMethodInfo;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _emitMethodInfo = GetPropertyGetMethod(viewModelType, propertyEmitName);
        _bounceMethodInfo = GetOptionalPropertyGetMethod(viewModelType, propertyBounceName);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // Assignability is enough here, so a getter declared as Subject<VFXParticleEvt> passes
        // too.
        if (!typeof(IObservable<VFXParticleEvt>).IsAssignableFrom(_emitMethodInfo!.ReturnType))
        {
            throw new NotSupportedException();
        }

        // The bounce type must equal one of the two listed types exactly; a getter declared as
        // some other observer class is refused even if it implements the interface. A null bounce
        // getter skips this test and gives Bind a null observer.
        if (_bounceMethodInfo is not null && _bounceMethodInfo.ReturnType != ObserverUnitType.Type && _bounceMethodInfo.ReturnType != SubjectUnitType.Type)
        {
            throw Fail("propertyBounceName must be IObserver<Unit>");
        }

        var emit = (IObservable<VFXParticleEvt>)Call(_emitMethodInfo, viewModel)!;
        var bounce = _bounceMethodInfo is null ? null : (IObserver<Unit>?)Call(_bounceMethodInfo, viewModel);
        Bind(typedBinder, emit, bounce, container);
    }

    /// <summary>Hands the events to the binder's particle flights.</summary>
    protected abstract void Bind(ITypedBinder typedBinder, IObservable<VFXParticleEvt> emit, IObserver<Unit>? bounce, ICollection<IDisposable> container);
}
