/*
 * Collects the text keys of the design data's heroes and abilities and looks each up in every
 * language file that the shipped locale map names, so a gap is reported here with its owner, key
 * and language.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Trn.Game;

namespace Game.Tests.Ui.Meta.Heroes;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class HeroTextsTests
{
    /// <summary>A hero's ability tooltip binds these keys: an empty one fails the binding and shows the error screen.</summary>
    [Fact]
    public void Every_hero_and_ability_text_key_of_the_design_data_is_set_and_in_every_shipped_language()
    {
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        content.Runtime.MakeCurrent();
        var reference = ShippedDesign.Load();
        // Each pair is an owner's id and a text key. Dummies are skipped, and a hero without a
        // linked ability adds just its nickname.
        var named = reference.GetAll<HeroRef>().Where(hero => !hero.isDummy)
            .SelectMany(hero => new[] { (hero.id.id, hero.nickname) }
                .Concat(hero.linkedAbility is null ? [] : [(hero.id.id, hero.lidAbilityDescription), (hero.id.id, hero.linkedAbility.title)]))
            .Concat(reference.GetAll<AbilityRef>().SelectMany(ability => new[] { (ability.id.id, ability.title), (ability.id.id, ability.description) }))
            .ToList();
        // Several locales may point to one file, so files are made distinct before they become
        // dictionary keys; a repeated key would throw.
        var map = content.Runtime.Resources.Load<LocaleMap>("LocaleMap")!;
        var languages = map.localeMap!.Select(pair => pair.file).Distinct()
            .ToDictionary(file => file, file => content.Runtime.Resources.Load<LocalizationDataContainer>(file)!.localizationData!.entries!.Select(e => e.id).ToHashSet());

        var missing = named.SelectMany(entry => string.IsNullOrEmpty(entry.Item2)
                ? [$"{entry.Item1}: no key"]
                : languages.Where(language => !language.Value.Contains(entry.Item2)).Select(language => $"{entry.Item1}: {entry.Item2} not in {language.Key}"))
            .ToList();

        // Guards against an empty pass: if the design data loaded next to nothing, there would be
        // no missing keys either.
        Assert.True(named.Count > 20);
        Assert.Empty(missing);
    }
}
