/*
 * Turns the dialog's three buttons into commands and hands the player's consent to whoever awaits
 * the task source passed in. OK executes close and then completes that task with true; the link
 * commands only call the page opener with an address from the settings asset. Commands, subject
 * and subscriptions are tied to this object's disposal.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;

namespace PSK;

/// <summary>The consent dialog: OK accepts; the two links open their documents and leave the dialog as it is.</summary>
public sealed class GDPRViewModel : WithCompositeDisposable, ICloseableViewModel
{
    public static readonly LocalizedStringId LID_GDPR_OK = new("LID_GDPR_OK", string.Empty);
    public static readonly LocalizedStringId LID_GDPR_TERM_OF_USE = new("LID_GDPR_TERM_OF_USE", string.Empty);
    public static readonly LocalizedStringId LID_GDPR_PRIVACY_POLICY = new("LID_GDPR_PRIVACY_POLICY", string.Empty);
    public static readonly LocalizedStringId LID_GDPR_TITLE = new("LID_GDPR_TITLE", string.Empty);
    public static readonly LocalizedStringId LID_GDPR_BODY = new("LID_GDPR_BODY", string.Empty);

    public GDPRViewModel(TaskCompletionSource<bool> accepted, OpenWebPage openWebPage)
    {
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        ok = new ReactiveCommand().AddTo(this);
        buttonPrivacyPolicy = new ReactiveCommand().AddTo(this);
        buttonTermOfUse = new ReactiveCommand().AddTo(this);
        ok.Subscribe(_ =>
        {
            // Close is executed first, ahead of the awaiting code, which can resume only once the
            // result is set.
            close.Execute();
            // A second press finds the task already complete and just gets false here, where
            // SetResult would throw.
            accepted.TrySetResult(true);
        }).AddTo(this);
        // Loaded at construction, so a missing asset fails before the dialog can be shown rather
        // than when a link is pressed.
        var settings = ResourceManager.LoadAsset<GDPRSettings>(GDPRSettings.ResourceName)
            ?? throw new InvalidOperationException("The resource \"" + GDPRSettings.ResourceName + "\" is missing");
        buttonPrivacyPolicy.Subscribe(_ => openWebPage(settings.urlPrivacyPolicy)).AddTo(this);
        buttonTermOfUse.Subscribe(_ => openWebPage(settings.urlTermOfUse)).AddTo(this);
    }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ReactiveCommand ok { get; }

    [ViewBindable]
    public ReactiveCommand buttonPrivacyPolicy { get; }

    [ViewBindable]
    public ReactiveCommand buttonTermOfUse { get; }

    [ViewBindable]
    public LocalizedStringId textOk { get; } = LID_GDPR_OK;

    [ViewBindable]
    public LocalizedStringId textTermOfUse { get; } = LID_GDPR_TERM_OF_USE;

    [ViewBindable]
    public LocalizedStringId textPrivacyPolicy { get; } = LID_GDPR_PRIVACY_POLICY;

    [ViewBindable]
    public LocalizedStringId textTitle { get; } = LID_GDPR_TITLE;

    [ViewBindable]
    public LocalizedStringId textBody { get; } = LID_GDPR_BODY;
}
