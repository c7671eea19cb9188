/*
 * Checks that the pictures named by the shipped design data can be loaded as sprites from the
 * shipped content. It gathers pairs of owner id and picture name from the heroes, equipment,
 * stats, abilities and game configuration, then lists those that fail as "id: name", so a failing
 * run shows each gap at once.
 */
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Game;

namespace Game.Tests.Ui.Meta.Heroes;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, so this test never overlaps with
/// RegistryVersionTests.
/// </summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class CardArtTests
{
    [Fact]
    public void Every_hero_item_category_slot_stat_and_ability_picture_of_the_design_data_names_a_sprite_of_the_packed_atlases()
    {
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        content.Runtime.MakeCurrent();
        var reference = ShippedDesign.Load();
        var named = reference.GetAll<HeroRef>().SelectMany(hero => new[] { (hero.id.id, hero.portrait), (hero.id.id, hero.portraitBig), (hero.id.id, hero.back) })
            .Concat(reference.GetAll<EquipmentRef>().Select(item => (item.id.id, item.icon)))
            .Concat(reference.GetAll<EquipmentCategoryRef>().Select(category => (category.id.id, category.borderImage)))
            .Concat(reference.GetAll<EquipmentSlotRef>().SelectMany(slot => new[] { (slot.id.id, slot.defaultIcon), (slot.id.id, slot.defaultBorder) }))
            .Concat(reference.GetAll<StatRef>().Select(stat => (stat.id.id, stat.icon)))
            .Concat(reference.GetAll<AbilityRef>().Select(ability => (ability.id.id, ability.icon)))
            .Concat(reference.GetAll<AbilityCategoryRef>().Select(category => (category.id.id, category.icon)))
            .Concat(reference.GetAll<Orn.Portable.Reference.GameConfigRef>().Select(config => (config.id.id, config.abilitiesConfig?.durationStatIcon)))
            .ToList();

        // An empty or null name counts as missing too, including the duration icon of a
        // configuration without an abilities section.
        var missing = named.Where(entry => string.IsNullOrEmpty(entry.Item2) || content.Runtime.Resources.Load<Sprite>(entry.Item2) is null)
            .Select(entry => $"{entry.Item1}: {entry.Item2}").ToList();

        // Guards against an empty pass: if the design data yielded no entries, the check for
        // missing pictures would succeed without testing anything.
        Assert.True(named.Count > 30);
        Assert.Empty(missing);
    }
}
