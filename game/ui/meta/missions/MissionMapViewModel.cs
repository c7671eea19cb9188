using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost;

namespace Trn.Meta.Views;

/// <summary>
/// The missions as map points in map order, in blocks of the configured size, and the block and position of the
/// current mission, found once: a map made after a battle scrolls to the new current mission.
/// </summary>
public sealed class MissionMapViewModel : WithCompositeDisposable, IMissionMapViewModel
{
    private readonly MissionsConfig _missionsConfig;
    private readonly List<MissionRef> _shown = [];

    public MissionMapViewModel(IMetaModel meta, MissionPointViewModelFactory missionPointViewModelFactory)
    {
        _missionsConfig = meta.configRef.missionsConfig ?? new MissionsConfig();
        missions = new SelectionCollectionModel<IMissionPointViewModel>().AddTo(this);
        meta.changed.Subscribe(_ => Follow(meta.missions.rules.GetListOfMissions(), missionPointViewModelFactory)).AddTo(this);
        var rules = meta.missions.rules;
        scrollToMission = new BehaviorSubject<(int group, int index)>(
            GetScrollToMission(rules.GetListOfMissions().Select(rules.IsCurrent), _missionsConfig.missionsPerBlock)).AddTo(this);
    }

    [ViewBindable]
    public SelectionCollectionModel<IMissionPointViewModel> missions { get; }

    public IObservable<(int group, int index)> scrollToMission { get; }

    /// <summary>The block and in-block position of the first flag set; a block size of 1 or less puts every mission in a block of its own.</summary>
    public static (int group, int index) GetScrollToMission(IEnumerable<bool> isCurrent, int missionsPerBlock)
    {
        var (block, inBlock) = (0, 0);
        foreach (var current in isCurrent)
        {
            if (current)
            {
                return (block, inBlock);
            }

            if (inBlock + 1 < missionsPerBlock)
            {
                inBlock++;
            }
            else
            {
                block++;
                inBlock = 0;
            }
        }

        return (-1, -1);
    }

    public bool TryGetMission(int groupIndex, int missionIndex, out IMissionPointViewModel? missionViewModel)
    {
        var index = missionIndex + groupIndex * _missionsConfig.missionsPerBlock;
        if (index < 0 || index >= missions.Count)
        {
            missionViewModel = null;
            return false;
        }

        missionViewModel = missions[index];
        return true;
    }

    // The list seldom changes: the points are made again only when it does.
    private void Follow(IReadOnlyList<MissionRef> list, MissionPointViewModelFactory factory)
    {
        if (list.SequenceEqual(_shown))
        {
            return;
        }

        var old = missions.ToList();
        missions.Clear();
        _shown.Clear();
        _shown.AddRange(list);
        foreach (var mission in list)
        {
            missions.Add(factory(mission));
        }

        foreach (var point in old)
        {
            point.Dispose();
        }
    }

    public override void Dispose()
    {
        var points = missions.ToList();
        base.Dispose();
        foreach (var point in points)
        {
            point.Dispose();
        }
    }
}
