using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Finished tutorial steps and when the tutorial counted as finished.</summary>
public class TutorialState
{
    public IList<EntityRefId>? finishedTutorials;
    public DateTime finishTime;
    public int failsTillTrigger;
    public int gamesTillReminder;
}
