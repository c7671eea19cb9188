namespace Trn.Brak.Simulation.Abstractions;

/// <summary>A value declared through this travels with its type key.</summary>
public interface IPolymorphicSerialization
{
}
