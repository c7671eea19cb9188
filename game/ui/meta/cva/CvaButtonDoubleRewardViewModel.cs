/*
 * Offers a video that doubles the last battle's rewards. Executing cvaActivate runs Activate,
 * which signals startWatch, awaits the model's video call, records a success and signals endWatch
 * with the result. The status is computed again on each model change and each endWatch, and
 * reaches the view as a number and as a text.
 */
using System.Reactive;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>Doubles the last battle's rewards for a watched video; once doubled it stays so for its life.</summary>
public sealed class CvaButtonDoubleRewardViewModel : WithCompositeDisposable, ICvaButton
{
    public const string LID_DOUBLE_REWARD = "LID_DOUBLE_REWARD";
    public const string LID_REWARD_DOUBLED = "LID_REWARD_DOUBLED";

    private readonly IMetaModel _metaModel;
    private bool _doubleRewardReceived;

    public CvaButtonDoubleRewardViewModel(IMetaModel metaModel, ILocalization localization)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        ArgumentNullException.ThrowIfNull(localization);
        _metaModel = metaModel;
        startWatch = new ReactiveCommand().AddTo(this);
        endWatch = new ReactiveCommand<CvaButtonResult>().AddTo(this);
        // endWatch is merged in because a success changes a field of this class, which the model's
        // own change signal need not report.
        var status = metaModel.changed.Select(static _ => Unit.Default).Merge(endWatch.Select(static _ => Unit.Default)).Select(_ => GetInternalStatus());
        cvaStatus = status.Select(static value => (int)value);
        cvaButtonText = status.DistinctUntilChanged().Select(value => localization.GetString(new LocalizedStringId(Text(value), null)));
        // The condition is evaluated after each endWatch: a success turns it false, while a failed
        // watch leaves it true as long as the model still reports Available.
        cvaActivate = new ReactiveCommand(endWatch.Select(_ => GetInternalStatus() == DoubleRewardStatus.Available)).AddTo(this);
        cvaActivate.Subscribe(_ => Activate().Await(CancellationToken.None)).AddTo(this);
    }

    /// <summary>
    /// The numbers reach the view through cvaStatus, so changing them changes what bindings
    /// receive.
    /// </summary>
    public enum DoubleRewardStatus
    {
        Unavailable = 0,
        Available = 1,
        Activated = 2,
        DailyLimitReached = 3,
    }

    [ViewBindable]
    public IObservable<int> cvaStatus { get; }

    [ViewBindable]
    public IObservable<string> cvaButtonText { get; }

    [ViewBindable]
    public ReactiveCommand cvaActivate { get; }

    [ViewBindable]
    public ReactiveCommand startWatch { get; }

    [ViewBindable]
    public ReactiveCommand<CvaButtonResult> endWatch { get; }

    /// <summary>
    /// Unavailable shares the daily-limit text with DailyLimitReached; only the status number tells
    /// them apart.
    /// </summary>
    private static string Text(DoubleRewardStatus status) => status switch
    {
        DoubleRewardStatus.Available => LID_DOUBLE_REWARD,
        DoubleRewardStatus.Activated => LID_REWARD_DOUBLED,
        _ => CvaButtonLocalization.LID_DAILY_LIMIT_REACHED,
    };

    private DoubleRewardStatus GetInternalStatus()
    {
        // Checked first, so after a success the model's status is not consulted any more.
        if (_doubleRewardReceived)
        {
            return DoubleRewardStatus.Activated;
        }

        // A CvaStatus without a case here throws inside the Select, which ends the status stream
        // with an error.
        return _metaModel.cva.GetDoubleLastMatchRewardsCvaStatus() switch
        {
            CvaStatus.Unavailable => DoubleRewardStatus.Unavailable,
            CvaStatus.Available => DoubleRewardStatus.Available,
            CvaStatus.DailyLimitReached => DoubleRewardStatus.DailyLimitReached,
            var other => throw new NotImplementedException($"No double-reward status for {other}"),
        };
    }

    private async Task Activate()
    {
        startWatch.Execute();
        var result = await _metaModel.cva.ShowDoubleLastMatchRewardsCvaAsync();
        if (result.success)
        {
            // Must be set before endWatch fires, since its subscribers compute the status from
            // this field at once.
            _doubleRewardReceived = true;
        }

        endWatch.Execute(result);
    }
}
