using Orn.Portable.Reference;

namespace Trn.Ost.UI;

/// <summary>Tests one kind of story dialog condition.</summary>
public interface IStoryDialogCondition
{
    bool Check(DialogConditionRef conditionRef);
}
