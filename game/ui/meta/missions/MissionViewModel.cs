/*
 * Mirrors one mission's progress into three reactive values, refreshed together by a single
 * meta.changed subscription made in the constructor. They start at 0, false and false and hold
 * that until the first notification arrives. The title is read once and does not follow meta
 * changes.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost;

namespace Trn.Meta.Views;

/// <summary>A mission's title, completion, lock and current state, read again on every meta change.</summary>
public sealed class MissionViewModel : WithCompositeDisposable, IMissionViewModel
{
    public MissionViewModel(MissionRef missionRef, IMetaModel meta)
    {
        var rules = meta.missions.rules;
        title = new LocalizedStringId(missionRef.title ?? string.Empty, null);
        var completed = new ReactiveProperty<int>(0).AddTo(this);
        var current = new ReactiveProperty<bool>(false).AddTo(this);
        var unlocked = new ReactiveProperty<bool>(false).AddTo(this);
        meta.changed.Subscribe(_ =>
        {
            var difficulties = rules.GetListOfDifficulties();
            // A count, not the highest level reached: completing the first and third of three
            // difficulties gives 2.
            completed.Value = difficulties.Count(difficulty => rules.IsCompleted(missionRef, difficulty));
            current.Value = rules.IsCurrent(missionRef);
            // Only the first difficulty in the list decides the lock. The count test guards the
            // index, so an empty list reads as locked.
            unlocked.Value = difficulties.Count > 0 && rules.IsUnlocked(missionRef, difficulties[0]);
        }).AddTo(this);
        completedDifficulty = new ReadOnlyReactiveProperty<int>(completed);
        // Emits again only when the count crosses between zero and more, so going from 1 to 2 is
        // silent.
        isCompleted = completed.Select(static count => count > 0).DistinctUntilChanged();
        isCurrent = current;
        isUnlocked = unlocked;
    }

    [ViewBindable]
    public LocalizedStringId title { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<int> completedDifficulty { get; }

    [ViewBindable]
    public IObservable<bool> isCompleted { get; }

    [ViewBindable]
    public IObservable<bool> isCurrent { get; }

    [ViewBindable]
    public IObservable<bool> isUnlocked { get; }
}
