/*
 * Turns a debugging call into a new input entity, whose component triggers KillMobsSystem or
 * SetShelterHealthSystem.
 */
namespace Trn.Game.Simulation.Cheats;

/// <summary>The battle's debugging requests.</summary>
public static class InputContextExtensions
{
    public static void KillMobs(this InputContext context) => context.CreateEntity().isKillMobs = true;

    public static void SetShelterHealth(this InputContext context, float value) => context.CreateEntity().AddSetShelterHealth(value);
}
