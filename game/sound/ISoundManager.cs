namespace Trn.Game.Sound;

/// <summary>Plays sound effects and music.</summary>
public interface ISoundManager
{
}
