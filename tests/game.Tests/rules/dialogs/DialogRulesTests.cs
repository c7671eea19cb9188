/*
 * Exercises finishing, listing and refusing dialogs through the dialog rules of a RulesWorld. The
 * constructor registers extra dialogs in the fixture before building the world, and xUnit runs it
 * anew for every test, so one test's finished dialogs don't reach another. World snapshots taken
 * as JSON show that a refused finish leaves the state alone.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Dialogs;

public class DialogRulesTests
{
    private readonly RulesWorld world;

    public DialogRulesTests()
    {
        var fixture = new Fixtures.DesignFixture();
        // The later dialog is registered before the earlier one, so a list in registration order
        // would fail the ordering test.
        fixture.Extra(new DialogRef { id = new("dialog.late"), dialogType = DialogTypes.Meta, order = 5 });
        fixture.Extra(new DialogRef { id = new("dialog.early"), dialogType = DialogTypes.Meta, order = 0 });
        fixture.Extra(new DialogRef { id = new("dialog.manual"), dialogType = DialogTypes.Manual });
        fixture.Extra(new DialogRef { id = new("dialog.battle"), dialogType = DialogTypes.Gameplay, rewards = Items((fixture.Gems, 10)) });
        fixture.Extra(new DialogRef { id = new("dialog.costly"), dialogType = DialogTypes.Gameplay, rewards = Items((fixture.Gems, -10)) });
        world = new RulesWorld(fixture);
    }

    private IDialogRules Dialogs => world.Rules.dialogs;

    [Fact]
    public void UnfinishedDialogsComeByOrderAndLeaveTheListWhenFinished()
    {
        Assert.Equal(["dialog.early", "dialog.welcome", "dialog.late"], Ids(Dialogs.GetNotFinishedDialogs(DialogTypes.Meta)));

        Dialogs.Finish(Dialog("dialog.early"));

        Assert.Equal(["dialog.welcome", "dialog.late"], Ids(Dialogs.GetNotFinishedDialogs(DialogTypes.Meta)));
        Assert.Equal(["dialog.manual"], Ids(Dialogs.GetNotFinishedDialogs(DialogTypes.Manual)));
    }

    [Fact]
    public void AFinishedOrManualDialogIsRefusedWithItsCode()
    {
        Dialogs.Finish(Dialog("dialog.battle"));
        // Taken after the battle dialog is finished, so the comparison covers just the two refused
        // calls.
        var before = world.Json();

        Assert.Equal("CanFinishDialog error code: 1", Assert.Throws<RuleException>(() => Dialogs.Finish(Dialog("dialog.battle"))).Message);
        Assert.Equal("CanFinishDialog error code: 2", Assert.Throws<RuleException>(() => Dialogs.Finish(Dialog("dialog.manual"))).Message);
        Assert.Equal(before, world.Json());
        // The count is 10 rather than 20: the second finish paid no reward.
        Assert.Equal(10, world.State.persistent![world.Fixture.Gems.id].count);
    }

    [Fact]
    public void ADialogWhoseRewardsCannotApplyIsNotMarked()
    {
        var before = world.Json();

        // The reward of -10 gems can't be applied here, and the dialog must then stay unfinished
        // so that mark and reward go together.
        Assert.Throws<InvalidOperationException>(() => Dialogs.Finish(Dialog("dialog.costly")));

        Assert.Equal(before, world.Json());
        Assert.False(Dialogs.IsFinished(Dialog("dialog.costly")));
    }

    private static IEnumerable<string?> Ids(IEnumerable<DialogRef> dialogs) => dialogs.Select(dialog => dialog.id.id);

    private DialogRef Dialog(string id) => world.Reference.Get<DialogRef>(new(id));
}
