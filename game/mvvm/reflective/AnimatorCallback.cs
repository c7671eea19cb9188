using System.Reactive;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>An animation event without payload.</summary>
public class AnimatorCallback : AnimatorCallbackBase<Unit>
{
    [AnimationEventTarget]
    public void Callback() => Push(Unit.Default);
}
