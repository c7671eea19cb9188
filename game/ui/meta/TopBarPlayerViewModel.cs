using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The player's nickname, following renames, and the button that opens the own player info, which takes taps while
/// the common stack, where the info opens, shows; a tap meanwhile says so.
/// </summary>
public sealed class TopBarPlayerViewModel : WithCompositeDisposable, ITopBarPlayerViewModel
{
    public const string LID_PROFILE_UNDER_WINDOW = "LID_PROFILE_UNDER_WINDOW";
    private readonly ShowLocalizedTextHint _showHint;

    public TopBarPlayerViewModel(IMetaModel meta, ShowPlayerInfoDialog showPlayerInfo, IRootViewModel root, ILocalization localization, ShowLocalizedTextHint showHint)
    {
        _showHint = showHint;
        nickname = meta.changed.Select(_ => ShownNickname.Of(meta, localization));
        openProfile = new ReactiveCommand(root.ObserveStackShows(DialogsStack.common)).AddTo(this);
        openProfile.Subscribe(_ => showPlayerInfo(meta.player.id, null, CancellationToken.None)).AddTo(this);
    }

    /// <summary>Shown as plain text: a name is never read as markup.</summary>
    [ViewBindable]
    public IObservable<string> nickname { get; }

    [ViewBindable]
    public ReactiveCommand openProfile { get; }

    /// <summary>The profile button's tap while a window lies over the stack the profile opens on.</summary>
    [ViewBindable]
    public void ProfileUnavailable() => _showHint(LID_PROFILE_UNDER_WINDOW);
}
