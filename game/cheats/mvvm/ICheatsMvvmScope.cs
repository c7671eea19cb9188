namespace Trn.Cheats.Mvvm;

/// <summary>An opened "CheatsMvvm" scope; disposing it disposes the factories and converter it made.</summary>
public interface ICheatsMvvmScope : IDisposable
{
    CheatTreeViewModelFactory treeViewModelFactory { get; }
}
