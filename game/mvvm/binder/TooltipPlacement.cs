/*
 * Places a tooltip beside its origin and goes on doing so while the subscription from Start lives.
 * Start brings the canvases up to date, then sends Measure's snapshots through a distinct filter
 * into Pass, which tries the sides in order and hands the first that fits to Place. Place moves
 * the tooltip and runs its optional layout, which can change the size that the next frame's
 * snapshot measures and so lead to another pass.
 */
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// Keeps a tooltip on the first allowed side of its origin that has room for it: a pass at once, then one in the
/// late phase of each frame in which the geometry changed.
/// </summary>
internal sealed class TooltipPlacement
{
    private const int MaxPlacementRounds = 3;
    /// <summary>
    /// Place compares squared lengths, so the limit it really tests is about 1e-10.
    /// </summary>
    private const float PlacedEpsilon = 1e-5f;

    private readonly RectTransform _layer;
    private readonly RectTransform _tooltip;
    private readonly RectTransform _origin;
    private readonly IReadOnlyList<TooltipRelativeSide> _sides;
    private readonly TooltipLayout? _layout;
    private readonly ITooltipView? _view;

    private TooltipPlacement(RectTransform layer, RectTransform tooltip, RectTransform origin, IReadOnlyList<TooltipRelativeSide> sides, ITooltipView? view)
    {
        _layer = layer;
        _tooltip = tooltip;
        _origin = origin;
        _sides = sides;
        _view = view;
        _layout = tooltip.GetComponent<TooltipLayout>();
    }

    public static IDisposable Start(RectTransform layer, RectTransform tooltip, RectTransform origin, IReadOnlyList<TooltipRelativeSide> sides, ITooltipView? view)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(tooltip);
        ArgumentNullException.ThrowIfNull(origin);
        ArgumentNullException.ThrowIfNull(sides);
        // Has to precede the first Measure, which already runs during Subscribe below.
        layer.Runtime.Canvases.Update();
        var placement = new TooltipPlacement(layer, tooltip, origin, sides, view);
        return Observable.Return(0).Concat(layer.Runtime.EveryLateUpdate())
            .Select(_ => placement.Measure())
            .DistinctUntilChanged()
            .Subscribe(placement.Pass);
    }

    private TooltipGeometry Measure() => new(
        TooltipLayoutUtility.CalculateRelativeRect(_layer, _layer),
        TooltipLayoutUtility.CalculateRelativeRect(_origin, _layer),
        TooltipLayoutUtility.CalculateRelativeRect(_tooltip, _layer).size);

    private void Pass(TooltipGeometry geometry)
    {
        foreach (var side in _sides)
        {
            var offset = _layout?.CalculateRelativePositionOffset(side) ?? default;
            // List order is the preference: a later side is tried only when the earlier ones had
            // no room, and an empty list goes straight to OnLayoutFailed.
            if (TooltipLayoutUtility.TryLayoutTooltip(side, geometry.Layer, geometry.Origin, geometry.TooltipSize, offset, out var position))
            {
                Place(side, position);
                return;
            }
        }

        _view?.OnLayoutFailed();
    }

    // The side's layout may resize the tooltip, which moves its anchored position: a few rounds settle it.
    private void Place(TooltipRelativeSide side, System.Numerics.Vector2 position)
    {
        for (var round = 0; round < MaxPlacementRounds; round++)
        {
            var anchored = TooltipLayoutUtility.CalculateAnchoredPosition(_tooltip, _tooltip.rect.size, position, _layer.rect.size);
            if ((anchored - _tooltip.anchoredPosition).LengthSquared() < PlacedEpsilon * PlacedEpsilon)
            {
                return;
            }

            _tooltip.anchoredPosition = anchored;
            // The origin is measured relative to the tooltip, so this must follow the move above
            // to see the new position.
            _layout?.Layout(side, TooltipLayoutUtility.CalculateRelativeRect(_origin, _tooltip));
        }
    }
}
