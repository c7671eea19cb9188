/*
 * Drives the settings and player dialogs through the started meta scope, from the opener delegate
 * to the disposed view model. Each test starts a MetaStartWorld, resolves a show delegate and runs
 * it on the world's main thread. Open and Single find the resulting dialog on the root by its
 * type, and Close plays the part of the view. An opener's task or a dialog's disposal is checked
 * only after Close, because both depend on the closed signal.
 */
using System.Reactive;
using Game.Tests.Fixtures;
using Orn.DI;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Boot.Meta;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class SettingsFlowsTests
{
    [Fact]
    public async Task The_own_id_opens_the_info_dialog_another_the_profile_and_each_is_disposed_once_closed()
    {
        using var world = new MetaStartWorld();
        var scope = await world.Start();
        var show = scope.Resolve<ShowPlayerInfoDialog>();
        var own = scope.Resolve<IMetaModel>().player.id;

        var info = Open<PlayerInfoDialogViewModel>(world, () => show(own, "race", CancellationToken.None));
        var profile = Open<PlayerProfileDialogViewModel>(world, () => show("someone-else", null, CancellationToken.None));

        Assert.Equal(own, info.playerId);
        Assert.Equal("someone-else", profile.profile.playerId);
        Close(world, profile);
        // The profile is closed before the info dialog beneath it. Both are checked afterwards,
        // along with the nested profile model, which has to go with its dialog.
        Close(world, info);
        Assert.True(info.IsDisposed);
        Assert.True(profile.IsDisposed);
        Assert.True(profile.profile.IsDisposed);
    }

    [Fact]
    public async Task The_name_change_answers_whether_the_name_changed_once_the_popup_has_closed()
    {
        using var world = new MetaStartWorld();
        var scope = await world.Start();
        var show = scope.Resolve<ShowChangeNameAsync>();

        var unchanged = MainThreadCall.Run(world.Runtime, () => show(CancellationToken.None));
        // Closing without an edit makes the first call answer false. It also has to happen before
        // the second call, since Single fails when two popups of this type are active.
        Close(world, Single<ChangeNamePopupViewModel>(world));
        var changed = MainThreadCall.Run(world.Runtime, () => show(CancellationToken.None));
        var popup = Single<ChangeNamePopupViewModel>(world);
        popup.newName.Value = "Captain";
        MainThreadCall.Run(world.Runtime, () => popup.apply.Execute());
        // No close command is sent here: apply has already run, so the closed signal alone has to
        // complete the task with true.
        Close(world, popup, executeClose: false);

        Assert.False(await unchanged);
        Assert.True(await changed);
        Assert.True(popup.IsDisposed);
        Assert.Equal("Captain", scope.Resolve<IMetaModel>().player.nickname);
    }

    [Fact]
    public async Task The_menu_opens_the_credits_and_about_popups_and_the_access_code_the_diagnostics_page()
    {
        using var world = new MetaStartWorld();
        var scope = await world.Start();

        var menu = Open<SettingsMenuViewModel>(world, () => scope.Resolve<ShowSettingsMenuDelegate>()(CancellationToken.None));
        Open<CreditsPopupViewModel>(world, () => menu.credits.Execute());
        var about = Open<AboutPopupViewModel>(world, () => menu.about.Execute());
        var secret = Open<SecretPageViewModel>(world, () =>
        {
            // The order and the repeats are the code: seven presses, with RD twice in the middle,
            // all on the same about popup.
            foreach (var corner in new[] { about.secretRU, about.secretLD, about.secretLU, about.secretRD, about.secretRD, about.secretLU, about.secretLD })
            {
                corner.Execute();
            }
        });

        Assert.Contains("<b>AB TESTING</b>", secret.textSecret.Value);
        Close(world, menu);
        Assert.True(menu.IsDisposed);
    }

    /// <summary>Runs the call on the main thread and returns the one dialog of the type it opened.</summary>
    private static T Open<T>(MetaStartWorld world, Action call) where T : IRootDialogViewModel
    {
        MainThreadCall.Run(world.Runtime, () =>
        {
            call();
            return 0;
        });
        world.Step(3);
        return Single<T>(world);
    }

    /// <summary>
    /// Fails on no match as well as on two, while active dialogs of other types are ignored.
    /// </summary>
    private static T Single<T>(MetaStartWorld world) where T : IRootDialogViewModel => Assert.Single(world.Root.GetActiveDialogs().OfType<T>());

    /// <summary>Closes as the view does: the close command, then the closed signal.</summary>
    private static void Close(MetaStartWorld world, IRootDialogViewModel dialog, bool executeClose = true)
    {
        MainThreadCall.Run(world.Runtime, () =>
        {
            if (executeClose)
            {
                dialog.close.Execute();
            }

            dialog.closed.OnNext(Unit.Default);
            return 0;
        });
        world.Step(3);
    }
}
