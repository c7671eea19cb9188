using System.Numerics;
using Platform.Raylib;

namespace Desktop.Tests.BattleView;

[Collection(WindowCollection.Name)]
public sealed class AbilityAimPlacementTests
{
    // Around the aim point only: the HUD's orange buttons stay out of the count.
    private const int SearchRadius = 110;

    // The ring's pixels are centred a little below the aim point: its near half looks larger in perspective.
    private const float Tolerance = 12f;

    /// <summary>
    /// The circle is drawn where the cast lands, at every window size and after a resize: under the pointer inside the
    /// aim area, held at the area's near edge when the pointer is below it.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720, 9f, 9f, false)]
    [InlineData(960, 600, 9f, 9f, false)]
    [InlineData(960, 600, 9f, 9f, true)]
    [InlineData(960, 600, 3f, 6.4f, false)]
    public void The_aim_circle_of_a_dragged_card_is_drawn_where_its_cast_lands(int width, int height, float pointerZ, float castZ, bool resized)
    {
        using var scene = new BattleHudScene(resized ? BattleHudScene.Width : width, resized ? BattleHudScene.Height : height);
        var fireball = scene.Ability("fireball", 2.5f, 6f);
        if (resized)
        {
            scene.Window.Capture(5);
            scene.Window.Host.Resize(width, height);
            scene.Window.Capture(10);
        }
        scene.Then(() => { });
        scene.DragOntoField(fireball, new Vector3(2f, 0f, pointerZ));

        var frame = scene.Window.Capture(45);
        Assert.Equal((width, height), (frame.Width, frame.Height));
        var cast = scene.Contexts.view.GetEntityWithDrag(fireball.id.value)!.abilityDragPosition.value;
        Assert.Equal(castZ, cast.Z, 3);
        var onScreen = scene.ScreenOf(cast);
        var expected = new Vector2(onScreen.X, frame.Height - onScreen.Y);
        var centre = RingCentre(frame, expected);
        Assert.True(Vector2.Distance(centre, expected) < Tolerance, $"circle centre {centre}, cast point {expected} on a {width}x{height} window");
    }

    // The centre of the orange ring's pixels near the expected point (rows from the top).
    private static Vector2 RingCentre(FramePixels frame, Vector2 near)
    {
        var (sum, count) = (Vector2.Zero, 0);
        for (var y = Math.Max(0, (int)near.Y - SearchRadius); y < Math.Min(frame.Height, (int)near.Y + SearchRadius); y++)
        {
            for (var x = Math.Max(0, (int)near.X - SearchRadius); x < Math.Min(frame.Width, (int)near.X + SearchRadius); x++)
            {
                var c = frame.GetPixel(x, y);
                if (c.r > c.g + 0.08f && c.g > 0.45f && c.b < 0.42f)
                {
                    (sum, count) = (sum + new Vector2(x, y), count + 1);
                }
            }
        }

        Assert.True(count > 200, $"{count} pixels of the circle near {near}");
        return sum / count;
    }
}
