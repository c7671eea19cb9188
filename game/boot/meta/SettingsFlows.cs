using Orn.DI;
using Orn.Localization;
using Orn.RxMvvm;
using PSK;
using Trn.Facebook;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.PSK;
using Trn.Reference;
using Trn.Services;

namespace Trn.Kap.Meta;

/// <summary>The openers of the player info, the settings menu and its popups; each resolves its inputs from the meta scope when called.</summary>
public static class SettingsFlows
{
    public static DebugViewModel Debug(IScope scope) => new(scope.Resolve<LocalClientPersistentSettings>());

    public static ShowPlayerInfoDialog PlayerInfo(IScope scope) => (playerId, _, token) =>
    {
        CommonDialogViewModel dialog = scope.Resolve<IMetaModel>().players.IsSelf(playerId)
            ? new PlayerInfoDialogViewModel(playerId)
            : new PlayerProfileDialogViewModel(playerId ?? string.Empty, scope.Resolve<PlayerProfileViewModelFactory>());
        Show(scope, dialog, token);
    };

    public static ShowSettingsMenuDelegate SettingsMenu(IScope scope) => token => Show(
        scope,
        new SettingsMenuViewModel(
            scope.Resolve<IMetaModel>(), scope.Resolve<IPersistentSettings>(), scope.Resolve<ShowAboutPopupDialog>(), scope.Resolve<ShowCreditsPopupDialog>(),
            scope.Resolve<ShowChangeNameAsync>(), scope.Resolve<ShowLocalizedTextHint>(), scope.Resolve<IZorvaSupport>(), scope.Resolve<ShowLicensePopup>(),
            scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(), scope.Resolve<IDataSharingChoice>(), scope.Resolve<OpenWebPage>(), scope.Resolve<ILocalization>()),
        token);

    public static ShowAboutPopupDialog About(IScope scope) => token => Show(scope, new AboutPopupViewModel(scope.Resolve<ShowSecretDialog>()), token);

    public static ShowSecretDialog Secret(IScope scope) => token => Show(
        scope,
        new SecretPageViewModel(
            scope.Resolve<EnvironmentState>(), scope.Resolve<IPsk>(), scope.Resolve<IServerProtocol>(), scope.Resolve<IReference>(), scope.Resolve<IMetaModel>(),
            scope.Resolve<IServerInfo>(), scope.Resolve<RuntimeGameProperties>().ironSource, scope.Resolve<IFacebook>()),
        token);

    public static ShowCreditsPopupDialog Credits(IScope scope) => token => Show(scope, new CreditsPopupViewModel(), token);

    public static ShowLicensePopup License(IScope scope) => token => Show(scope, new LicensePopupViewModel(scope.Resolve<ILocalization>()), token);

    /// <summary>The popup's verdict once it has closed; a failure to show it reaches the caller and leaves the popup undisposed, as after any failed close.</summary>
    public static ShowChangeNameAsync ChangeName(IScope scope) => async token =>
    {
        var popup = new ChangeNamePopupViewModel(
            scope.Resolve<IMetaModel>(), scope.Resolve<ShowLocalizedTextHint>(), scope.Resolve<ILocalization>(), scope.Resolve<IFontCoverage>());
        await scope.Resolve<IRootViewModel>().ShowDialog(popup, true, token);
        var changed = popup.nameChanged;
        popup.Dispose();
        return changed;
    };

    public static PlayerProfileViewModelFactory Profile(IScope scope) => playerId => new PlayerProfileViewModel(playerId, scope.Resolve<IMetaModel>(), scope.Resolve<ILocalization>());

    /// <summary>Not awaited by the caller: the dialog is disposed on the main thread however its show ends, and a failure reaches the engine's log.</summary>
    private static async void Show(IScope scope, CommonDialogViewModel dialog, CancellationToken token)
    {
        try
        {
            await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, token);
        }
        finally
        {
            dialog.Dispose();
        }
    }
}
