namespace Trn.Brak.Simulation.Abstractions;

/// <summary>What one player's game starts with.</summary>
public interface IStartPlayerContext : IPolymorphicSerialization
{
}
