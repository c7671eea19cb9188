using System.Reactive;
using System.Reactive.Subjects;
using Platform.Reactive;

namespace Trn.Ost.UI;

/// <summary>A view model that can be asked to close (<see cref="close"/>) and whose view tells when closing is over (<see cref="closed"/>).</summary>
public interface ICloseableViewModel
{
    /// <summary>Asks the dialog to close: a close button, the back key or closing all dialogs executes it.</summary>
    ReactiveCommand close { get; }

    /// <summary>Fired once by the view when its closing is over.</summary>
    ISubject<Unit> closed { get; }
}
