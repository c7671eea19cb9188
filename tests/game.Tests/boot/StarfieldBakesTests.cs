/*
 * Checks which starfield bakes are collected from an object template, and what running one bake
 * draws and leaves behind. The first test compares a shipped template with a small inline one. The
 * second runs a bake against a recording device and reads its draws, render targets and log.
 */
using Game.Tests.Render.Scene;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class StarfieldBakesTests
{
    [Fact]
    public void A_templates_starfields_are_found_with_their_material_and_what_they_name_of_layers_and_clip_planes()
    {
        using var scene = new ShippedScene();
        var landing = scene.Runtime.Resources.Load<ObjectTemplate>("LandingScreen")!;
        // "Bare" names only a material, so its other three values come back null. "Empty" sets a
        // culling mask but names no material, and yields no bake.
        var own = ObjectTemplate.Parse("""
            {"name": "Skies", "children": [
              {"name": "Bare", "components": [{"type": "GenerateStarfield", "fields": {"starfield": "materials/backdrop/stars"}}]},
              {"name": "Empty", "components": [{"type": "GenerateStarfield", "fields": {"cullingMask": 4}}]}
            ]}
            """, "Skies");

        Assert.Equal([new StarfieldBakes.Bake("materials/backdrop/stars", 1024, 0.2f, 10f)], StarfieldBakes.Of(landing));
        Assert.Equal([new StarfieldBakes.Bake("materials/backdrop/stars", null, null, null)], StarfieldBakes.Of(own));
    }

    [Fact]
    public void A_bake_draws_the_star_material_into_a_cube_of_the_smallest_size_and_leaves_nothing_behind()
    {
        using var scene = new ShippedScene();
        // Counted before the bake, so an object left in the scene shows up as a difference.
        var roots = scene.Runtime.Scene.RootObjects.Count();

        StarfieldBakes.Run(scene.Runtime, new StarfieldBakes.Bake("materials/backdrop/stars", 1 << 10, 0.2f, 10f));

        Assert.Equal(5, scene.Device.draws.Count(d => d.material.shader!.name == "Game/Starfield"));
        // Several commands can target one texture, hence the Distinct.
        var cubes = scene.Device.commands.OfType<RecordedTarget>().Select(t => t.color.texture).OfType<RenderTexture>().Distinct().ToList();
        Assert.All(cubes, cube => Assert.Equal((16, true), (cube.width, cube.IsDestroyed)));
        // Assert.All passes on an empty list, so this proves a cube was drawn into.
        Assert.NotEmpty(cubes);
        Assert.Equal(roots, scene.Runtime.Scene.RootObjects.Count());
        Assert.Empty(scene.Log);
    }
}
