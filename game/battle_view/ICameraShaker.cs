namespace Trn.Game.View;

/// <summary>The camera shake of the battle's environment scene.</summary>
public interface ICameraShaker
{
}
