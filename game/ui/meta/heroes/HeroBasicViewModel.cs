/*
 * Copies the name and picture ids out of the hero definition once, in the constructor, and gives
 * the remaining card fields fixed neutral values. The stars are the part written later: a gated
 * subscription to meta changes sets them from the definition's initial rank, so they do not
 * reflect a rank the player has reached.
 */
using Platform.Engine;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.RxuEx;

namespace Trn.Ost.UI.Meta;

/// <summary>The light card of a hero definition: identity, portraits and the initial rank's stars (gated like the full card).</summary>
public sealed class HeroBasicViewModel : WithCompositeDisposable, IHeroBasicViewModel
{
    private static readonly Color White = new(1, 1, 1, 1);

    private readonly SelectionCollectionModel<int> _rank = new();

    public HeroBasicViewModel(IMetaModel meta, IObservable<bool> isUpdateEnabled, HeroRef heroRef)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(heroRef);
        this.heroRef = heroRef;
        // Absent definition texts become empty strings, here and for the pictures below, so the
        // bindings receive no null.
        name = new LocalizedStringId(heroRef.nickname ?? string.Empty, string.Empty);
        icon = heroRef.portrait ?? string.Empty;
        iconBig = heroRef.portraitBig ?? string.Empty;
        back = heroRef.back ?? string.Empty;
        // StartWith(true) counts the gate as open until the owner's stream says otherwise; a
        // stream that has not emitted yet would otherwise hold the stars back.
        meta.changed.ObserveWhen(isUpdateEnabled.StartWith(true)).Subscribe(_ => RankStars.Set(_rank, heroRef.initialRank)).AddTo(this);
        Add(Disposable.Create(_rank.Clear));
    }

    [ViewBindable]
    public HeroRef heroRef { get; }

    [ViewBindable]
    public LocalizedStringId name { get; }

    [ViewBindable]
    public LocalizedStringId profession { get; } = new("LID_EMPTY", string.Empty);

    [ViewBindable]
    public string perksText => "no perks";

    [ViewBindable]
    public bool displayPerksInfo => false;

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public string iconBig { get; }

    [ViewBindable]
    public string back { get; }

    [ViewBindable]
    public string rarityFrame => string.Empty;

    [ViewBindable]
    public string rarityHeaderFrame => string.Empty;

    /// <summary>None: a light card shows no badge.</summary>
    public NotifyBadgeViewModel? badge => null;

    [ViewBindable]
    public Color frameBgColor => White;

    [ViewBindable]
    public ISelectionCollectionModel<int> rank => _rank;
}
