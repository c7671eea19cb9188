/*
 * Prepares everything the banner shows in the constructor, from one offer. With a timer, a pulse
 * read every frame feeds both the countdown text and, after a quiet period, the animation tick;
 * without one, both are constant. The streams, the scheduler and the command are tied to this view
 * model and end with it.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;

namespace Trn.UI.Meta;

/// <summary>The Home page's banner of an offer: its picture, an optional countdown with a pulse for its animation, and the tap that opens the offer.</summary>
public sealed class OfferBannerViewModel : WithCompositeDisposable
{
    /// <summary>
    /// Throttle passes a value on only after this long without a newer one: a pulse at 10.0 s
    /// arrives at about 10.8 s, but a newer one at 10.5 s replaces it and restarts the wait.
    /// </summary>
    private static readonly TimeSpan TickQuiet = TimeSpan.FromSeconds(0.8);

    public OfferBannerViewModel(IOfferModel offerModel, IMetaEvents metaEvents, ITimeContext timeContext, ILocalization localization,
        ShowOfferDialogDelegate showOfferDialog)
    {
        var offer = offerModel.offer;
        icon = offer.bannerIcon ?? string.Empty;
        isVisibleTimer = offer.showTimer;
        showOfferRequest = new ReactiveCommand().AddTo(this);
        showOfferRequest.Subscribe(_ => showOfferDialog(offerModel)).AddTo(this);
        if (isVisibleTimer)
        {
            var pulse = TimeLeftText.Hold(
                FrameStreams.EveryUpdate().Select(_ => TimeLeftText.PulseNow(timeContext)), TimeLeftText.PulseNow(timeContext), this);
            // Throttle would otherwise use Rx's default timer scheduler; this one delivers the
            // ticks on the main thread.
            var scheduler = new MainThreadScheduler(Runtime.Current).AddTo(this);
            onTick = TimeLeftText.Hold(pulse.Throttle(TickQuiet, scheduler), pulse.Value, this);
            timeLeft = TimeLeftText.Text(metaEvents.changed, pulse, () => offerModel.timeLeft, localization, this);
        }
        else
        {
            onTick = new ReactiveProperty<int>(0).AddTo(this);
            timeLeft = new ReactiveProperty<string>(string.Empty).AddTo(this);
        }
    }

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public bool isVisibleTimer { get; }

    [ViewBindable]
    public IObservable<string> timeLeft { get; }

    /// <summary>1, 2, 3, 4, 1, ... for the view's timer animation; 0 without a timer.</summary>
    [ViewBindable]
    public IObservable<int> onTick { get; }

    [ViewBindable]
    public ReactiveCommand showOfferRequest { get; }
}
