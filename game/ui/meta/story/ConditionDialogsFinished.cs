using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;

namespace Trn.Ost.UI;

/// <summary>Holds when every listed dialog is finished (or none is listed).</summary>
public sealed class ConditionDialogsFinished(IMetaModel metaModel) : IStoryDialogCondition
{
    private readonly IMetaModel _metaModel = metaModel;

    public bool Check(DialogConditionRef conditionRef)
    {
        var dialogs = ((DialogConditionDialogsFinishedRef)conditionRef).dialogs;
        return dialogs is null || dialogs.TrueForAll(_metaModel.dialogs.IsFinished);
    }
}
