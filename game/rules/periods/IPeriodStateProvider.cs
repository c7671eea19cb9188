namespace Trn.Ost.Portable;

/// <summary>Reads, creates and resets one owner's period state.</summary>
public interface IPeriodStateProvider
{
    void ResetState(IPeriodState state);

    IPeriodState CreateState();

    IPeriodState? GetState();
}
