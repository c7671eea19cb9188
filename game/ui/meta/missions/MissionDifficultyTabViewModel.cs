/*
 * Turns the mission rules' unlock answer for one mission and difficulty into the state a tab binds
 * to. Each change of the meta model asks the rules again, and the answer feeds both isLocked and
 * canBeSelected. The select command acts here only when the tab is locked; this class does not set
 * isSelected after its initial false, but code outside can write it.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>A difficulty tab: selectable while the mission is unlocked at its difficulty; tapped while locked, it says so in a hint.</summary>
public sealed class MissionDifficultyTabViewModel : WithCompositeDisposable, IMissionDifficultyTabViewModel, ITemplateProvider
{
    public MissionDifficultyTabViewModel(MissionRef mission, MissionDifficultyRef difficulty, IMetaModel meta, ShowLocalizedTextHint showHint)
    {
        ArgumentNullException.ThrowIfNull(mission);
        ArgumentNullException.ThrowIfNull(difficulty);
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(showHint);
        this.difficulty = difficulty;
        title = new LocalizedStringId(difficulty.title ?? string.Empty, null);
        templatePath = difficulty.prematchButtonTemplate ?? string.Empty;
        // Select runs once per subscriber, so isLocked and canBeSelected each query the rules on
        // their own.
        var unlocked = meta.changed.Select(_ => meta.missions.rules.IsUnlocked(mission, difficulty));
        isLocked = unlocked.Select(static value => !value);
        // Starts false, so the tab cannot be selected until the first unlock answer arrives.
        var selectable = new ReactiveProperty<bool>(false).AddTo(this);
        unlocked.Subscribe(value => selectable.Value = value).AddTo(this);
        canBeSelected = new ReadOnlyReactiveProperty<bool>(selectable);
        isSelected = new ReactiveProperty<bool>(false).AddTo(this);
        select = new ReactiveCommand().AddTo(this);
        // Read once, when the tab is made; a missing config or id gives an empty id.
        var lockedLid = meta.configRef.missionsConfig?.difficultyLockedLid ?? string.Empty;
        select.Subscribe(_ =>
        {
            if (!canBeSelected.Value)
            {
                showHint(new LocalizedStringId(lockedLid, null));
            }
        }).AddTo(this);
    }

    public MissionDifficultyRef difficulty { get; }

    [ViewBindable]
    public LocalizedStringId title { get; }

    public string templatePath { get; }

    [ViewBindable]
    public IObservable<bool> isLocked { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> canBeSelected { get; }

    [ViewBindable]
    public IReactiveProperty<bool> isSelected { get; }

    [ViewBindable]
    public ReactiveCommand select { get; }
}
