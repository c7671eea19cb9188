using System.Reactive;

namespace Orn.RxMvvm;

/// <summary>The observer of unit: a type a particle bind's bounce property may be declared with.</summary>
public static class ObserverUnitType
{
    public static readonly Type Type = typeof(IObserver<Unit>);
}
