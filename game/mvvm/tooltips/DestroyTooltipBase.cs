using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Plays a tooltip's disappearance.</summary>
public abstract class DestroyTooltipBase : Behaviour
{
    /// <summary>Completes when the disappearance has played; cancellable.</summary>
    public abstract Task PlayDestroy(CancellationToken cancellationToken);
}
