/*
 * Watches for presses while its card is selected and asks the view model to deselect when one
 * lands outside the content area. Bind keeps the latest selection in a field, and Update tests
 * that field before doing any geometry.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Meta.Views;

/// <summary>Deselects its selected card when the pointer goes down outside the card's content area.</summary>
public sealed class AbilityDeckItemView : View<IAbilityDeckItemViewModel>
{
    public RectTransform? _contentArea;

    private Canvas? _canvas;
    private IAbilityDeckItemViewModel? _viewModel;
    private bool _isSelected;

    public override void Bind(IAbilityDeckItemViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _viewModel = viewModel;
        container.Add(viewModel.isSelected.Subscribe(selected => _isSelected = selected));
        // Once the binding is disposed, Update must not reach the old view model, so both fields
        // are reset.
        container.Add(System.Reactive.Disposables.Disposable.Create(() =>
        {
            _viewModel = null;
            _isSelected = false;
        }));
    }

    /// <summary>
    /// Looked up on each enable, so a card moved under another canvas while disabled gets the right
    /// one.
    /// </summary>
    protected override void OnEnable() => _canvas = GetComponentInParent<Canvas>();

    protected override void OnDisable() => _canvas = null;

    protected override void Update()
    {
        // The alive check also covers an unassigned content area, which is what allows the
        // null-forgiving use below.
        if (!_isSelected || _viewModel is null || !InputHelper.IsMouseDown() || !EngineObject.IsAlive(_contentArea))
        {
            return;
        }

        var camera = _canvas?.placingCamera;
        if (!RectTransformUtility.RectangleContainsScreenPoint(_contentArea!, InputHelper.mousePosition, camera))
        {
            _viewModel.deselect.Execute();
        }
    }
}
