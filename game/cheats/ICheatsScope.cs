namespace Trn.Cheats;

/// <summary>An opened "Cheats" scope; disposing it disposes the view tree and the preferences it made.</summary>
public interface ICheatsScope : IDisposable
{
    ICheatViewTree viewTree { get; }
}
