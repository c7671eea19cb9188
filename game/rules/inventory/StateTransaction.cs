using System.Runtime.CompilerServices;

namespace Trn.Ost.Portable;

/// <summary>Runs a state change all or nothing: when it fails, the game state is put back as it was and the failure goes on.</summary>
/// <remarks>
/// Every record gets its old contents back in place, so rules holding a part of the state still hold the live one.
/// A run inside another run over the same state, from any transaction, shares the outer snapshot.
/// </remarks>
public sealed class StateTransaction(GameState state)
{
    private static readonly ConditionalWeakTable<GameState, object> Running = new();

    public void Run(Action change) => Run(() =>
    {
        change();
        return true;
    });

    public T Run<T>(Func<T> change)
    {
        if (Running.TryGetValue(state, out _))
        {
            return change();
        }

        var snapshot = StateSnapshot.Take(state);
        Running.Add(state, snapshot);
        try
        {
            return change();
        }
        catch
        {
            snapshot.Restore();
            throw;
        }
        finally
        {
            Running.Remove(state);
        }
    }
}
