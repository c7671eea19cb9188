/*
 * Watches for presses while equip mode lasts and cancels it unless a hit object or one of its
 * parents carries the marker. Bind copies the view model's flag into a field that Update reads;
 * disposing the container resets both fields, so an unbound view does nothing.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Meta.Views;

/// <summary>Ends equip mode when the pointer goes down on anything that carries no <see cref="AbilityDeckAllowClickMarker"/>.</summary>
public sealed class AbilityDeckView : View<IAbilityDeckViewModel>
{
    private readonly List<RaycastResult> _hits = [];
    private IAbilityDeckViewModel? _viewModel;
    private bool _isEquipping;

    public override void Bind(IAbilityDeckViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _viewModel = viewModel;
        container.Add(viewModel.isEquipping.Subscribe(equipping => _isEquipping = equipping));
        container.Add(System.Reactive.Disposables.Disposable.Create(() =>
        {
            _viewModel = null;
            _isEquipping = false;
        }));
    }

    protected override void Update()
    {
        if (!_isEquipping || _viewModel is null || !InputHelper.IsMouseDown() || EventSystem.current is not { } events)
        {
            return;
        }

        _hits.Clear();
        events.RaycastAll(new PointerEventData(events) { position = InputHelper.mousePosition }, _hits);
        foreach (var hit in _hits)
        {
            // One marked hit anywhere in the raycast keeps equip mode, even when unmarked objects
            // lie in front of it.
            if (hit.sceneObject?.GetComponentInParent<AbilityDeckAllowClickMarker>() is not null)
            {
                return;
            }
        }

        // With no hits at all the loop is skipped, so a press on empty space cancels too.
        _viewModel.cancelEquip.Execute();
    }
}
