namespace Trn.Cheats.Mvvm;

/// <summary>The view model of one node's item.</summary>
public interface ICheatItemViewModel : IDisposable
{
}
