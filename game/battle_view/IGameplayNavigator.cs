namespace Trn.Game.View;

/// <summary>Opens the battle's settings, faction and cheat windows.</summary>
public interface IGameplayNavigator
{
}
