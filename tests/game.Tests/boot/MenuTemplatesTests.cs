/*
 * Rehearses the main menu's templates over the shipped content. Rehearse makes a template's
 * objects, returns the textures they show and removes them again, so the tests compare the number
 * of root objects before and after.
 */
using Game.Tests.Render.Scene;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class MenuTemplatesTests
{
    [Fact]
    public void Each_main_menu_template_is_shipped_made_once_and_gone_after_giving_the_textures_its_sprites_show()
    {
        using var scene = new ShippedScene();
        var roots = scene.Runtime.Scene.RootObjects.Count();
        var textures = new List<Texture>();

        foreach (var viewModel in MenuTemplates.ViewModels)
        {
            var name = TypedBinder.TemplateNameOf(viewModel);
            Assert.True(scene.Runtime.Resources.Load<ObjectTemplate>(name) is not null, $"no template {name}");
            textures.AddRange(MenuTemplates.Rehearse(scene.Runtime, name));
            // Checked inside the loop, so a template that leaves objects behind fails at its own
            // turn.
            Assert.Equal(roots, scene.Runtime.Scene.RootObjects.Count());
        }

        var sprites = new[] { "pictures/meta/chip", "pictures/settings/portrait", "pictures/common/icon_house" }.Select(path => (Texture)scene.Runtime.Resources.Load<Sprite>(path)!.texture);
        // The first argument is the superset: the textures gathered over all the menus must
        // include those of these three sprites, and may include others.
        Assert.Subset(textures.ToHashSet(), sprites.ToHashSet());
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void A_missing_template_makes_nothing()
    {
        using var scene = new ShippedScene();
        var roots = scene.Runtime.Scene.RootObjects.Count();

        Assert.Empty(MenuTemplates.Rehearse(scene.Runtime, "NoSuchMenu"));
        Assert.Equal(roots, scene.Runtime.Scene.RootObjects.Count());
    }
}
