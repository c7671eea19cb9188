namespace Trn.Ost;

/// <summary>Loads the meta part behind the loading screen.</summary>
public interface IRootController
{
    /// <summary>Completes normally: failures go to the maintenance or the exception processor.</summary>
    Task LoadMeta();
}
