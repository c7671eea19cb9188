using System.Numerics;
using Platform.Engine;
using Platform.Raylib;
using Trn.Game.View;
using Trn.UI;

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

    [WindowFact]
    public void A_cooling_card_dragged_and_flying_back_shows_its_icon_and_glow_grey_throughout()
    {
        // Fixed frame steps, so the flight back lasts as many frames on a loaded machine.
        using var scene = new BattleHudScene(frameTime: 1f / 60f);
        scene.Ability("fireball", 2.5f, 6f);
        var frost = scene.Ability("frost", 3f, 8f, cooling: 5.2f);
        scene.Ability("storm", 4f, 10f);
        scene.Then(() => { });
        scene.DragOntoField(frost, new Vector3(1.5f, 0f, 0.5f));

        var dragged = scene.Window.Capture(45);
        GoldenImage.AssertMatches(dragged, "ability_drag_cooling");
        var icon = Assert.IsType<AbilityDragView>(scene.DragIcon());
        AssertGrey(scene, dragged, icon);
        var group = icon.GetComponent<UISaturateGroup>()!;
        Assert.All(new[] { "Glow", "Icon" }, part => Assert.Same(group.groupMaterial, icon.transform.Find(part)!.sceneObject.GetComponent<Image>()!.material));

        scene.Drop(frost);
        var flying = scene.Window.Capture(3);
        Assert.Same(icon, scene.DragIcon());
        GoldenImage.AssertMatches(flying, "ability_drag_cooling_flying_back");
        AssertGrey(scene, flying, icon);
        Assert.True(scene.Window.Log.Count == 0, string.Join("\n", scene.Window.Log));
    }

    // The icon fades over the field, so its pixels mix with the green ground: the frost icon's cyan would show as blue
    // above green inside it, the glow's gold as red above green around it. Grey mixed with green shows neither.
    private static void AssertGrey(BattleHudScene scene, FramePixels frame, AbilityDragView icon)
    {
        var centre = scene.Contexts.view.ProjectCanvasOnScreen(icon.transform.position);
        var (x0, y0) = ((int)centre.X, frame.Height - (int)centre.Y);
        var (blue, gold) = (0, 0);
        // The middle of the icon, and the strip of glow above it (the cards lie below).
        for (var y = y0 - 84; y <= y0 + 36; y++)
        {
            for (var x = x0 - 80; x <= x0 + 80; x++)
            {
                var c = frame.GetPixel(x, y);
                var inside = Math.Abs(x - x0) <= 36 && Math.Abs(y - y0) <= 36;
                blue += inside && c.b > c.g + 0.04f ? 1 : 0;
                gold += y < y0 - 64 && c.r > c.g + 0.04f ? 1 : 0;
            }
        }

        Assert.True((blue, gold) == (0, 0), $"{blue} blue pixels on the icon and {gold} gold ones around it at ({x0}, {y0})");
    }
}
