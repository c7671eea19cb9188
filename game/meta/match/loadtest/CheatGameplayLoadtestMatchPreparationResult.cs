namespace Trn.Ost.Portable.Shared.Loadtest;

/// <summary>The end point the load-test cheat prepared.</summary>
public class CheatGameplayLoadtestMatchPreparationResult
{
    public PyxEndPoint? endPoint;
}
