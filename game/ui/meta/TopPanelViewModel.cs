using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The top panel: currency bar, player bar and settings button. The settings and the profile open on the common
/// stack, so their buttons only take taps while that stack shows (not under the store, for one); a tap meanwhile says so.
/// </summary>
public sealed class TopPanelViewModel : WithCompositeDisposable, ITopPanelViewModel
{
    public const string LID_SETTINGS_UNDER_WINDOW = "LID_SETTINGS_UNDER_WINDOW";
    private readonly ShowLocalizedTextHint _showHint;

    public TopPanelViewModel(
        Type ownerType, CurrencyBarViewModelFactory currencyBarFactory, TopBarPlayerViewModelFactory playerBarFactory, ShowSettingsMenuDelegate showSettingsMenu,
        IMetaUIModel uiModel, IRootViewModel root, ShowLocalizedTextHint showHint)
    {
        _showHint = showHint;
        currencyBar = currencyBarFactory(ownerType).AddTo(this);
        playerBar = playerBarFactory().AddTo(this);
        showSettings = new ReactiveCommand(root.ObserveStackShows(DialogsStack.common)).AddTo(this);
        showSettings.Subscribe(_ => showSettingsMenu(CancellationToken.None)).AddTo(this);
        var highlighted = new ReactiveProperty<bool>(false).AddTo(this);
        uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.CurrencyBar()))
            .Subscribe(value => highlighted.Value = value).AddTo(this);
        currencyBarHighlighted = highlighted.ToReadOnly();
    }

    [ViewBindable]
    public ICurrencyBarViewModel currencyBar { get; }

    [ViewBindable]
    public ITopBarPlayerViewModel playerBar { get; }

    [ViewBindable]
    public ReactiveCommand showSettings { get; }

    /// <summary>The settings button's tap while a window lies over the stack the settings open on.</summary>
    [ViewBindable]
    public void SettingsUnavailable() => _showHint(LID_SETTINGS_UNDER_WINDOW);

    /// <summary>Whether the UI model highlights the currency bar.</summary>
    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> currencyBarHighlighted { get; }
}
