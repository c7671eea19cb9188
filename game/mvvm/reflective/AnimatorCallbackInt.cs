using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>An animation event carrying a number.</summary>
public class AnimatorCallbackInt : AnimatorCallbackBase<int>
{
    [AnimationEventTarget]
    public void CallbackInt(int intParam) => Push(intParam);
}
