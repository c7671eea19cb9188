namespace Trn.Kap.Meta;

/// <summary>The texts of one upgradable value: now (left) and after the next upgrade (right).</summary>
public interface IValueUpgradeViewModel : IDisposable
{
    IObservable<string> leftValue { get; }

    IObservable<string> rightValue { get; }
}
