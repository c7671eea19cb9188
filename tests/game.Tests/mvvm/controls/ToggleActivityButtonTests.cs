/*
 * Clicks a button whose toggler lists one object once and another twice, then checks their active
 * flags.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class ToggleActivityButtonTests
{
    [Fact]
    public void A_click_flips_each_target_by_its_own_flag_and_a_target_listed_twice_is_left_as_it_was()
    {
        using var scene = new MvvmScene();
        var buttonObject = SceneObject.CreateUI(scene.Runtime, "Button", scene.Canvas.transform);
        var button = buttonObject.AddComponent<Button>();
        var toggler = buttonObject.AddComponent<ToggleActivityButton>();
        var parent = new SceneObject(scene.Runtime, "Hidden parent");
        var child = new SceneObject(scene.Runtime, "Child");
        child.transform.SetParent(parent.transform);
        // Hiding the parent makes the child inactive in the hierarchy while its own flag stays
        // true; the click must flip that own flag to false.
        parent.SetActive(false);
        var twice = new SceneObject(scene.Runtime, "Twice");
        toggler._targets = [child, twice, twice];

        button.onClick.Invoke();

        Assert.False(child.activeSelf);
        Assert.True(twice.activeSelf);

        // A disabled toggler ignores clicks, so the child stays off.
        toggler.enabled = false;
        button.onClick.Invoke();
        Assert.False(child.activeSelf);
    }
}
