namespace Trn.Brak.Simulation.Abstractions;

/// <summary>One player's end of a simulation.</summary>
public interface IEndPlayerSimulationContext : IPolymorphicSerialization
{
}
