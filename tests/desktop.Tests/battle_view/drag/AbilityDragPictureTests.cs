using System.Numerics;

namespace Desktop.Tests.BattleView;

[Collection(WindowCollection.Name)]
public sealed class AbilityDragPictureTests
{
    [WindowFact]
    public void A_card_dragged_over_the_field_shows_its_icon_under_the_finger_and_its_area_on_the_field_beside_a_cooling_card()
    {
        using var scene = new BattleHudScene();
        var fireball = scene.Ability("fireball", 2.5f, 6f);
        scene.Ability("frost", 3f, 8f, cooling: 5.2f);
        scene.Ability("storm", 4f, 10f);
        scene.Mob(new Vector3(-2.5f, 0f, 6f));
        scene.Mob(new Vector3(-0.5f, 0f, 7.5f));
        scene.Mob(new Vector3(4f, 0f, 9f));
        scene.Then(() => { });
        scene.DragOntoField(fireball, new Vector3(-1.5f, 0f, 0.5f));

        GoldenImage.AssertMatches(scene.Window.Capture(45), "ability_drag");
        Assert.True(scene.Window.Log.Count == 0, string.Join("\n", scene.Window.Log));
    }
}
