using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Game;

namespace Game.Tests.Ui.Meta.Heroes;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class HeroModelsTests
{
    /// <summary>Any hero can join the squad, the dummy too: a battle shows each by its model and fails without one.</summary>
    [Fact]
    public void Every_hero_of_the_design_data_names_a_battle_model_of_the_packed_content()
    {
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        content.Runtime.MakeCurrent();
        var heroes = ShippedDesign.Load().GetAll<HeroRef>().ToList();

        var missing = heroes.Where(hero => string.IsNullOrEmpty(hero.model) || content.Runtime.Resources.Load<ObjectTemplate>(hero.model) is null)
            .Select(hero => $"{hero.id.id}: {hero.model}").ToList();

        Assert.Contains(heroes, hero => hero.isDummy);
        Assert.Empty(missing);
    }
}
