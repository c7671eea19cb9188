namespace Trn.Ost.Portable;

/// <summary>Reads the totals testing tools ask for.</summary>
public sealed class TestingServerRules(IPlayRules playRules) : ITestingServerRules
{
    public long GetTotalMoneySpentMils() => playRules.gameState.analyticsState!.totalMoneySpentMils;

    public int GetCvaCount() => playRules.gameState.cva!.count;
}
