/*
 * Passes each event that the hide animations raise to the base class, saying which element has
 * finished hiding.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI;

/// <summary>Receives the story dialog's hide-animation events.</summary>
public class StoryDialogAnimatorCallback : AnimatorCallbackBase<StoryDialogAnimatorCallbackTypes>
{
    [AnimationEventTarget]
    public void StoryDialogCallback(StoryDialogAnimatorCallbackTypes callbackType) => Push(callbackType);
}
