using Trn.Game;

namespace Content.Checks;

/// <summary>A won mission can drop as many items as its count weights allow: one battle drops each entry at most once.</summary>
public sealed class MissionDropCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Check(ContentSet content) =>
        from mission in content.Reference.GetAll<MissionRef>()
        let counts = mission.equipmentCountProbabilities ?? []
        let most = counts.FindLastIndex(weight => weight > 0)
        let entries = (mission.equipmentDropProbabilities ?? []).Count(drop => drop.value > 0)
        where most > entries
        select new ContentProblem(
            mission.id.ToString()!, nameof(MissionRef.equipmentCountProbabilities),
            $"a win may drop {most} items, but only {entries} drop entries have a weight");
}
