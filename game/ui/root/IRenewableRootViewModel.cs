namespace Trn.Ost.UI.Root;

/// <summary>The root model as start-up holds it: it can be emptied for a restart.</summary>
public interface IRenewableRootViewModel : IRootViewModel
{
    /// <summary>Closes the dialogs, hides the hints, empties the slots and drops the empty-stack handlers.</summary>
    void Cleanup();
}
