using System.Numerics;
using System.Reactive;
using System.Reactive.Subjects;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>Left and right buttons beside a horizontal scroll view, off at its ends.</summary>
public interface IScrollThresholdsViewModel
{
    ReactiveCommand<Unit> leftBtn { get; }

    ReactiveCommand<Unit> rightBtn { get; }

    /// <summary>The scroll view's normalised position.</summary>
    ISubject<Vector2> onScrollUpdated { get; }
}
