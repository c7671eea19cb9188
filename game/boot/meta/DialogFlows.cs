using Orn.DI;
using Orn.Localization;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.Kap.Meta;

/// <summary>The openers of the shared generic dialog and of the text hints, and the push-notification request.</summary>
public static class DialogFlows
{
    /// <summary>Never fails its caller: a failure is written to the engine log as an exception and the task completes.</summary>
    public static ShowGenericDialogViewModel GenericDialog(IScope scope) => async (configure, token) =>
    {
        try
        {
            var dialog = new GenericDialogViewModel(scope.Resolve<ILocalization>());
            configure(dialog);
            await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, token);
            dialog.Dispose();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
    };

    public static ShowTextHint TextHint(IScope scope) => text => Show(scope, text);

    /// <summary>The localization is taken once, when the delegate is made.</summary>
    public static ShowLocalizedTextHint LocalizedTextHint(IScope scope)
    {
        var localization = scope.Resolve<ILocalization>();
        return lid => scope.Resolve<ShowTextHint>()(localization.GetStringSafe(lid));
    }

    public static EnsurePushNotificationsAllowed PushNotificationsAllowed(IScope scope) => () => scope.Resolve<ILocalNotification>().ConfirmAllowPushNotifications();

    private static async void Show(IScope scope, string text)
    {
        using var hint = scope.Resolve<TextHintViewModelFactoryDelegate>()(text);
        await scope.Resolve<IRootViewModel>().ShowHint(hint);
    }
}
