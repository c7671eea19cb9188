using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>An animation event carrying a text (null passes as null).</summary>
public class AnimatorCallbackString : AnimatorCallbackBase<string?>
{
    [AnimationEventTarget]
    public void CallbackString(string? stringParam) => Push(stringParam);
}
