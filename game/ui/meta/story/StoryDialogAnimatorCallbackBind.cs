using Orn.RxMvvm;

namespace Trn.Ost.UI;

/// <summary>Forwards the values of a <see cref="StoryDialogAnimatorCallback"/> to the view model.</summary>
public class StoryDialogAnimatorCallbackBind : AnimatorCallbackBindBase<StoryDialogAnimatorCallbackTypes>
{
}
