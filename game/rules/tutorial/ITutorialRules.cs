namespace Trn.Ost.Portable;

/// <summary>Finishes tutorial steps with their checks and rewards.</summary>
public interface ITutorialRules
{
}
