using System.Reactive;
using System.Reactive.Subjects;

namespace Orn.RxMvvm;

/// <summary>The subject of unit: a type a particle bind's bounce property may be declared with.</summary>
public static class SubjectUnitType
{
    public static readonly Type Type = typeof(ISubject<Unit>);
}
