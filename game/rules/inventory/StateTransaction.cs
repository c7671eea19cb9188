namespace Trn.Ost.Portable;

/// <summary>Runs a state change all or nothing: when it fails, the game state is put back as it was and the failure goes on.</summary>
/// <remarks>Every record gets its old contents back in place, so rules holding a part of the state still hold the live one. Nested runs share the outer snapshot.</remarks>
public sealed class StateTransaction(GameState state)
{
    private bool _running;

    public void Run(Action change) => Run(() =>
    {
        change();
        return true;
    });

    public T Run<T>(Func<T> change)
    {
        if (_running)
        {
            return change();
        }

        var snapshot = StateSnapshot.Take(state);
        _running = true;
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
            _running = false;
        }
    }
}
