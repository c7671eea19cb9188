using System.Reactive;
using System.Reactive.Subjects;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A tooltip's view model: asks for its disappearance through <see cref="destroy"/> and hears that it played through <see cref="onDestroyed"/>.</summary>
public interface ITooltipViewModel : IDisposable
{
    /// <summary>Pushed when the tooltip is shown again while it is live.</summary>
    Subject<Unit> onReopen { get; }

    /// <summary>Executing it withdraws one show.</summary>
    ReactiveCommand hide { get; }

    /// <summary>Requests the tooltip's disappearance.</summary>
    Subject<Unit> destroy { get; }

    /// <summary>Pushed once the disappearance has played.</summary>
    Subject<Unit> onDestroyed { get; }
}
