/*
 * Stages a battle HUD with two abilities and two mobs, clicks its settings button through a
 * GameplayNavigator and compares the window with a golden image; the pause is then read from the
 * clock that the navigator's TimeManipulator was built on.
 */
using System.Numerics;
using Desktop.Tests.BattleView;
using Trn.Game.Cheats;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.BattleView.View;

[Collection(WindowCollection.Name)]
public sealed class BattleWindowPictureTests
{
    [WindowFact]
    public void The_hud_settings_button_opens_the_settings_window_over_the_frozen_battle()
    {
        using var scene = new BattleHudScene();
        scene.Ability("fireball", 2.5f, 6f);
        scene.Ability("frost", 3f, 8f, cooling: 5.2f);
        scene.Mob(new Vector3(-1f, 0f, 11f));
        scene.Mob(new Vector3(3f, 0f, 14f));
        using var root = new RootViewModel(3000);
        using var rootView = scene.Binder.CreateChild(root, null, _ => "ui/Root");
        using var settings = new PersistentSettings();
        var clock = new EngineClock(1f / 30f, scene.Runtime.Time);
        var time = new TimeManipulator(clock);
        // The navigator takes a cheats factory, but this path has no use for one: a call to it
        // throws.
        CheatsWindowFactory noCheats = () => throw new NotSupportedException();
        using var navigator = new GameplayNavigator(root, time,
            () => new SettingsWindowViewModel(settings, new ItemViewModelFactory(null), scene.Contexts.view),
            () => new ElementsInfoDialogViewModel(DialogsStack.gameplaySettings), noCheats);
        scene.Contexts.view.navigator = navigator;
        scene.Then(() => { });
        scene.Then(() => scene.Runtime.Scene.FindObjectsOfType<HudSettingsView>()[0]._showSettingsButton!.onClick.Invoke());

        GoldenImage.AssertMatches(scene.Window.Capture(30), "battle_settings_frozen");
        // The pause is checked on both sides: the clock's own flag, and the runtime time the clock
        // was built over, whose scale must be 0.
        Assert.Equal((true, 0f), (clock.paused, scene.Runtime.Time.timeScale));
        Assert.Empty(scene.Window.Log);
    }
}
