using Orn.DI;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class MissionDialogScreensTests
{
    [WindowFact]
    public async Task A_win_without_tokens_shows_its_coins_first_in_the_rewards_row()
    {
        using var screen = await MetaScopeScreen.Start();
        var mission = screen.Model.missions.rules.GetListOfMissions()[0];
        var normal = screen.Model.missions.rules.GetListOfDifficulties()[0];
        var played = new GameplayParameters { gameParameters = new GameParameters { mission = mission, missionDifficulty = normal, player = new() } };
        var drop = new MissionResultApplying { commonDrop = new Dictionary<EntityRefId, long> { [screen.Model.configRef.currencySc!.id] = 90 }, equipments = [] };

        _ = screen.OnMainThread(() => screen.Scope.Resolve<ShowMissionWinDialog>()(played, drop, new MissionResultCallback(), CancellationToken.None));

        screen.Screen.AssertLooksLike("win_dialog_coins_only", frames: 20);
        var row = screen.RootTransform.GetComponentsInChildren<Transform>().Single(t => t.name == "Currencies" && t.parent?.name == "Rewards");
        Assert.False(row.Find("Hc")!.sceneObject.activeSelf);
        Assert.Equal(0f, ((RectTransform)row.Find("Sc")!).anchoredPosition.X);
    }
}
