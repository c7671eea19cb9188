namespace Trn.Brak.Simulation.Abstractions;

/// <summary>One player's match result for the meta game.</summary>
public interface IEndPlayerMetaContext : IPolymorphicSerialization
{
}
