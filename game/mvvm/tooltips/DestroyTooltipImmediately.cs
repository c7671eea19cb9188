namespace Orn.RxMvvm;

/// <summary>A disappearance that has played at once.</summary>
public sealed class DestroyTooltipImmediately : DestroyTooltipBase
{
    public override Task PlayDestroy(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        return Task.CompletedTask;
    }
}
