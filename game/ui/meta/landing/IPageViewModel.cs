using Platform.Reactive;
using Trn.Ost.UI;

namespace Trn.UI.Meta;

/// <summary>A page of the main menu: closeable, enabled by the landing screen while it is the current page.</summary>
public interface IPageViewModel : ICloseableViewModel, IDisposable
{
    /// <summary>Written only by the landing screen.</summary>
    IReactiveProperty<bool> isEnabled { get; }
}
