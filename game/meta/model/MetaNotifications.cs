using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Orn.Portable.Datapackets;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Reference;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// Asks the server every 60 seconds whether notifications wait, and every 5 seconds once a batch has come; while
/// escalated, a failed check goes to the root exception processor, before that it is dropped.
/// </summary>
public sealed class MetaNotifications : WithCompositeDisposable, IMetaNotifications
{
    private readonly IServerProtocol serverProtocol;
    private readonly IRootExceptionProcessor exceptionProcessor;
    private readonly Subject<IList<IServerNotification>> incomPayload = new();
    private readonly int defaultTimeToNextCheck = 60;
    private readonly int escalatedTimeToNextCheck = 5;
    private int timeLeftToNextCheck;
    private bool isEscalatingChecks;

    public MetaNotifications(IServerProtocol serverProtocol, IRootExceptionProcessor exceptionProcessor)
    {
        this.serverProtocol = serverProtocol;
        this.exceptionProcessor = exceptionProcessor;
        Add(incomPayload);
        var cancellation = new CancellationTokenSource();
        Add(Disposable.Create(cancellation.Cancel));
        Add(cancellation);
        Loop(cancellation.Token);
    }

    public bool EnableBackgroundCheck { get; set; }

    public IObservable<IList<IServerNotification>> metaNotifications => incomPayload;

    public void StartEscalatedTracking()
    {
        timeLeftToNextCheck = 0;
        isEscalatingChecks = true;
    }

    public void StopEscalatedTracking() => isEscalatingChecks = false;

    // Runs on the main thread until disposal; a failure other than the cancelled wait surfaces there.
    private async void Loop(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (EnableBackgroundCheck)
            {
                Publish(await Check());
            }

            timeLeftToNextCheck = isEscalatingChecks ? escalatedTimeToNextCheck : defaultTimeToNextCheck;
            if (!await Wait(token))
            {
                return;
            }
        }
    }

    private async Task<CheckIdNotificationsResponsePayload?> Check()
    {
        try
        {
            return await serverProtocol.CheckIdNotifications();
        }
        catch (Exception exception)
        {
            if (isEscalatingChecks)
            {
                exceptionProcessor.ProcessException(exception, showWindow: true);
            }

            return null;
        }
    }

    private void Publish(CheckIdNotificationsResponsePayload? reply)
    {
        if (reply?.idNotifications is not { Count: > 0 } notifications)
        {
            return;
        }

        incomPayload.OnNext(notifications);
        isEscalatingChecks = true;
    }

    /// <summary>Counts the wait down in one-second ticks; false when the token cancelled it.</summary>
    private async Task<bool> Wait(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested && timeLeftToNextCheck > 0)
            {
                await EngineTask.Delay(TimeSpan.FromSeconds(1), token);
                timeLeftToNextCheck--;
            }

            return !token.IsCancellationRequested;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return false;
        }
    }
}
