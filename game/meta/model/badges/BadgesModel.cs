using System.Reactive.Disposables;
using Trn.Game.Simulation;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The meta screens' "new" markers, derived on demand from the state; only acknowledgements are stored (per player, locally).</summary>
public sealed class BadgesModel : BadgeDisableableBase, IBadgesModel, IDisposable
{
    private readonly CompositeDisposable _disposables = new();
    private readonly BadgeHero _hero;

    public BadgesModel(IMetaModel meta, IMetaCallbacks callbacks, IEvaluator evaluator) : base(callbacks)
    {
        ability = new BadgeAbility(meta, callbacks);
        store = new BadgeStore(meta, callbacks);
        _hero = new BadgeHero(meta, callbacks, evaluator);
        _disposables.Add(_hero);
        squad = new BadgeSquad(meta, callbacks);
    }

    public IBadgeAbility ability { get; }

    public IBadgeStore store { get; }

    public IBadgeHero hero => _hero;

    public IBadgeUnit<HeroId> squad { get; }

    public bool IsNewAny() => store.IsNewAny() || ability.IsNewAny() || hero.IsNewAny() || squad.IsNewAny();

    public void Dispose() => _disposables.Dispose();
}
