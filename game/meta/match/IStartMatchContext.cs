namespace Trn.Brak.Simulation.Abstractions;

/// <summary>What a match starts with.</summary>
public interface IStartMatchContext : IPolymorphicSerialization
{
}
