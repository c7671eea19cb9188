using System.Reactive;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The meta model's change stream.</summary>
public interface IMetaEvents
{
    /// <summary>One value at subscription and one per change notification, delivered inside the notifying call.</summary>
    IObservable<Unit> changed { get; }
}
