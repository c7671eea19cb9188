/*
 * Turns one stat of one hero into bindable text: icon and title are read once from the StatRef,
 * while the value is looked up in the hero's stats again at each model change.
 */
using System.Globalization;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>One live stat line of an owned hero: its value follows every change of the model.</summary>
public sealed class HeroStatViewModel
{
    public HeroStatViewModel(HeroId heroId, StatRef stat, IMetaModel metaModel, IEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(stat);
        ArgumentNullException.ThrowIfNull(metaModel);
        icon = stat.icon;
        title = new LocalizedStringId(stat.title ?? string.Empty, string.Empty);
        // The whole stat set is read per change and per subscriber; the invariant culture keeps
        // digits and separators independent of the device's language.
        value = metaModel.changed.Select(_ => metaModel.heroes.GetHeroStats(heroId, evaluator)[stat].ToString(CultureInfo.InvariantCulture));
    }

    [ViewBindable]
    public string? icon { get; }

    [ViewBindable]
    public LocalizedStringId title { get; }

    [ViewBindable]
    public IObservable<string> value { get; }
}
