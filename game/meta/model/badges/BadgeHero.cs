/*
 * Joins two hero badges, better equipment and next rank, into one marker. The equipment badge
 * listens to the meta model, so this object must be disposed to stop it.
 */
using System.Reactive.Disposables;
using Trn.Game.Simulation;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The hero badges; owns the equipment badge's subscription.</summary>
public sealed class BadgeHero : BadgeDisableableBase, IBadgeHero, IDisposable
{
    private readonly CompositeDisposable _disposables = new();
    private readonly BadgeHeroEquipment _heroEquipment;

    public BadgeHero(IMetaModel meta, IMetaCallbacks callbacks, IEvaluator evaluator) : base(callbacks)
    {
        _heroEquipment = new BadgeHeroEquipment(meta, callbacks, evaluator);
        _disposables.Add(_heroEquipment);
        heroNextRank = new BadgeHeroNextRank(meta, callbacks);
    }

    public IBadgeUnit<BadgeHeroEquipmentStruct> heroEquipment => _heroEquipment;

    public IBadgeUnit<HeroId> heroNextRank { get; }

    /// <summary>
    /// The next-rank check walks the hero list, and runs only when no equipment badge is new.
    /// </summary>
    public bool IsNewAny() => heroEquipment.IsNewAny() || heroNextRank.IsNewAny();

    public void MarkAllAsShown()
    {
        // Each unit notifies for itself, so one call can raise two change notifications.
        heroEquipment.MarkAllAsShown();
        heroNextRank.MarkAllAsShown();
    }

    public void Dispose() => _disposables.Dispose();
}
