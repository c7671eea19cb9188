using Trn.Reference;

namespace Game.Tests.Rules.Session;

/// <summary>The world's own copy of a fixture entity: the rules compare the loaded entities, not the fixture's.</summary>
public static class LoadedEntities
{
    public static T Loaded<T>(this RulesWorld world, EntityRef entity) where T : EntityRef => world.Reference.Get<T>(entity.id);
}
