using Game.Tests.Fixtures;
using Orn.DI;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Boot.Meta;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class MainMenuTests : IDisposable
{
    private readonly MetaStartWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task TheStartShowsTheLandingScreenWithTheDebugLayerAndKeepsTheBackgroundChecksOnWhileItLives()
    {
        var scope = await world.Start();
        var model = scope.Resolve<IMetaModel>();

        var landing = Assert.IsType<LandingScreenViewModel>(world.Root.background.Value);
        Assert.Same(scope.Resolve<DebugViewModel>(), world.Root.debug.Value);
        Assert.True(scope.Resolve<IMetaTutorialModel>().enabled);
        Assert.Equal((true, true), (model.offers.EnableBackgroundCheck, model.metaNotifications.EnableBackgroundCheck));

        world.Root.SetBackground(null);

        Assert.True(landing.IsDisposed);
        Assert.Equal((false, false), (model.offers.EnableBackgroundCheck, model.metaNotifications.EnableBackgroundCheck));
        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowMainMenu>()();
            return 0;
        });
        Assert.Equal((true, true), (model.offers.EnableBackgroundCheck, model.metaNotifications.EnableBackgroundCheck));
        Assert.NotSame(landing, world.Root.background.Value);
    }

    [Fact]
    public async Task TheBackKeyWithNoDialogOpenAsksBeforeQuittingAndTheQuestionClosesAgain()
    {
        await world.Start();

        world.Runtime.Input.SetKey(KeyCode.Escape, true);
        world.Step();
        world.Runtime.Input.SetKey(KeyCode.Escape, false);
        world.Step(2);

        var question = Assert.IsType<GenericDialogViewModel>(Assert.Single(world.Root.dialogs).dialog);
        world.Root.CloseAllDialogs();
        // No view confirms the close headless: the root lets the dialog go after its 3000 ms.
        world.Step(70);

        Assert.DoesNotContain(world.Root.dialogs, open => open.dialog == question);
        Assert.True(question.IsDisposed);
    }

    [Fact]
    public async Task ALocalizedHintShowsItsKeyWhenTheTableLacksIt()
    {
        var scope = await world.Start();

        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowLocalizedTextHint>()(new Orn.Localization.LocalizedStringId("LID_MISSING", null));
            return 0;
        });

        var hint = Assert.IsType<TextHintViewModel>(Assert.Single(world.Root.hints));
        Assert.Equal("LID_MISSING", hint.text);
    }
}
