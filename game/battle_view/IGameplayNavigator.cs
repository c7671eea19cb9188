namespace Trn.Game.View;

/// <summary>Opens the battle's settings, faction and cheat windows, each with battle time frozen while it is shown.</summary>
public interface IGameplayNavigator
{
    Task ShowSettings(CancellationToken ct);

    Task ShowFactionRelations(CancellationToken ct);

    Task ShowCheats(CancellationToken ct);
}
