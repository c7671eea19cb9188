using System.Reactive;
using System.Reactive.Subjects;

namespace Trn.Ost.UI.Meta;

/// <summary>Told by its view when the show animation has ended.</summary>
public interface IFanfareShowListener
{
    ISubject<Unit> onShow { get; }
}
