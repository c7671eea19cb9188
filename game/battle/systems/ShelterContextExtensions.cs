namespace Trn.Game.Simulation;

/// <summary>The shelter: a unit with no stats of its own until the heroes' health pool fills it.</summary>
public static class ShelterContextExtensions
{
    public static GameEntity CreateShelter(this GameContext context, ShelterRef shelterRef)
    {
        var entity = context.CreateUnit(default);
        entity.AddShelter(shelterRef);
        entity.AddFaction(shelterRef.faction!);
        return entity;
    }
}
