namespace Trn.Game.View;

/// <summary>Scales, freezes and steps battle time.</summary>
public interface ITimeManipulator
{
}
