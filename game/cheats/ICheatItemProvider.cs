namespace Trn.Cheats;

/// <summary>Publishes cheat items; every emission is the provider's complete current list.</summary>
public interface ICheatItemProvider
{
    IObservable<IEnumerable<ICheatItem>> items { get; }
}
