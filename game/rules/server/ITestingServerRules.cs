namespace Trn.Ost.Portable;

/// <summary>Read-only totals for testing tools.</summary>
public interface ITestingServerRules
{
    long GetTotalMoneySpentMils();

    int GetCvaCount();
}
