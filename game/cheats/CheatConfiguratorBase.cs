namespace Trn.Cheats;

/// <summary>The common base of the cheat configurators, parameterised on the derived class.</summary>
public abstract class CheatConfiguratorBase<TSelf>
    where TSelf : CheatConfiguratorBase<TSelf>
{
}
