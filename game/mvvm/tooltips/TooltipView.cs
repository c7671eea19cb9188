/*
 * Turns pointer input and failed layouts into executions of the view model's hide command. Bind
 * subscribes to the layout-failure subject and, unless the mode is Manual, to a per-frame handler
 * that polls InputHelper. In the button-up mode, _pressPoint carries a press from one frame to the
 * next. Both subscriptions go into the caller's container, which ends them.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;
using Trn.UIExtensions;

namespace Orn.RxMvvm;

/// <summary>Hides its tooltip on pointer input, by its mode, and, when so set, when no side of the origin has room.</summary>
public class TooltipView : View<ITooltipViewModel>, ITooltipView
{
    /// <summary>A release ends no press whose travel stayed within this many pixels.</summary>
    private const float MaxTapTravel = 5f;

    public HideMode hideMode = HideMode.OnButtonUp;
    public bool hideIfLayoutFailed;
    public bool hideIfClickedOutsideOnly;

    private readonly OwnSubject<System.Reactive.Unit> _onLayoutFailed = new();
    private Canvas? _canvas;
    private RectTransform? _rectTransform;
    /// <summary>
    /// Where the press being followed began, or null when there is none.
    /// </summary>
    private Vector2? _pressPoint;

    /// <summary>When a tooltip hides itself.</summary>
    public enum HideMode
    {
        OnButtonUp = 0,
        OnButtonDown = 1,
        Manual = 2,
    }

    public override void Bind(ITooltipViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(container);
        // Subscribed before the mode is looked at, so a failed layout can hide a Manual tooltip
        // too. The flag is read at each failure, whereas hideMode is read once per Bind.
        container.Add(_onLayoutFailed.observable.Where(_ => hideIfLayoutFailed).Subscribe(_ => viewModel.hide.Execute()));
        Action? handler = hideMode switch
        {
            HideMode.OnButtonUp => () => HideOnButtonUp(viewModel),
            HideMode.OnButtonDown => () => HideOnButtonDown(viewModel),
            HideMode.Manual => null,
            _ => throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, "Unhandled enum {0}", hideMode)),
        };
        if (handler is null)
        {
            return;
        }

        // The input of the frame that bound the view belongs to the tap that opened the tooltip.
        var boundFrame = Runtime.Time.frameCount;
        // A press left from an earlier binding must not hide the new tooltip.
        _pressPoint = null;
        container.Add(Runtime.EveryUpdate()
            .Where(_ => !IsDestroyed && Runtime.Time.frameCount != boundFrame)
            .Subscribe(_ => handler()));
    }

    public void OnLayoutFailed() => _onLayoutFailed.OnNext(System.Reactive.Unit.Default);

    protected override void OnEnable()
    {
        _canvas = GetComponentInParent<Canvas>();
        _rectTransform = sceneObject.rectTransform;
    }

    protected override void OnDestroy()
    {
        _onLayoutFailed.Dispose();
    }

    private void HideOnButtonUp(ITooltipViewModel viewModel)
    {
        if (InputHelper.IsMouseDown())
        {
            _pressPoint = InputHelper.mousePosition;
        }

        // A release whose press was not seen here does nothing.
        if (_pressPoint is not { } pressPoint)
        {
            return;
        }

        var position = InputHelper.mousePosition;
        // Dragging ends the press without a release: from (100, 100), a move to (104, 103) is
        // exactly 5 pixels and keeps it, while (106, 100) ends it.
        if (InputHelper.IsMouseUp() || Vector2.Distance(pressPoint, position) > MaxTapTravel)
        {
            // Cleared before the outside test, so one press makes at most one attempt; a repeated
            // hide would withdraw further shows.
            _pressPoint = null;
            if (CanReactOnMouseEvent(position))
            {
                viewModel.hide.Execute();
            }
        }
    }

    private void HideOnButtonDown(ITooltipViewModel viewModel)
    {
        if (InputHelper.IsMouseDown() && CanReactOnMouseEvent(InputHelper.mousePosition))
        {
            viewModel.hide.Execute();
        }
    }

    private bool CanReactOnMouseEvent(Vector2 position)
    {
        if (!hideIfClickedOutsideOnly || _rectTransform is null)
        {
            return true;
        }

        // An overlay canvas has no camera: its world space is the screen's.
        var camera = _canvas?.rootCanvas.placingCamera;
        // The rect has to be in screen pixels, like the pointer position it is compared with.
        var screenRect = camera is null ? _rectTransform.GetWorldRect() : _rectTransform.GetScreenRect(camera);
        return !Contains(screenRect, position);
    }

    /// <summary>
    /// Edges count as inside, so a tap exactly on the border does not hide an outside-only tooltip.
    /// </summary>
    private static bool Contains(Rect rect, Vector2 point) =>
        point.X >= rect.xMin && point.X <= rect.xMax && point.Y >= rect.yMin && point.Y <= rect.yMax;
}
