namespace Trn.Game.View;

/// <summary>
/// Opens the battle's settings, faction and cheat windows, each with battle time frozen while it is shown; the caller
/// does not wait, and a failure goes to the main thread's unhandled-failure path.
/// </summary>
public interface IGameplayNavigator
{
    void ShowSettings(CancellationToken ct);

    void ShowFactionRelations(CancellationToken ct);

    void ShowCheats(CancellationToken ct);
}
