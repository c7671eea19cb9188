namespace Trn.DownloadableFiles;

/// <summary>Runs a step routine once per engine frame on the main thread until it ends.</summary>
public interface IRoutineStarter
{
    void StartRoutine(Func<bool> step);
}
