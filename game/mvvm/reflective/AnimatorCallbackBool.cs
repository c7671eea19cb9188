using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>An animation event carrying a flag.</summary>
public class AnimatorCallbackBool : AnimatorCallbackBase<bool>
{
    [AnimationEventTarget]
    public void CallbackBool(bool boolParam) => Push(boolParam);
}
