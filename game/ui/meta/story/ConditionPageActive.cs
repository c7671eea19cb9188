using Orn.Portable.Reference;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Holds while the landing screen is not hidden and the selected tab's name is the page name, case included.</summary>
public sealed class ConditionPageActive(IMetaUIModel uiModel, IRootViewModel rootViewModel) : IStoryDialogCondition
{
    private readonly IMetaUIModel _uiModel = uiModel;

    // Kept as the registration passes it; the check does not read it.
    private readonly IRootViewModel _rootViewModel = rootViewModel;

    public bool Check(DialogConditionRef conditionRef) =>
        !_uiModel.IsElementHidden(UIElementIdFactory.LandingScreen())
        && string.Equals(_uiModel.selectedBottomTab.ToString(), ((DialogConditionPageActiveRef)conditionRef).pageName, StringComparison.Ordinal);
}
