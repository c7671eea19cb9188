using Trn.Cheats;
using Trn.Cheats.Mvvm;

namespace Game.Tests.Cheats;

/// <summary>Both cheat scopes over a provider, with the view tree resolved at once so it sees every list sent after.</summary>
public sealed class CheatScopes : IDisposable
{
    public CheatScopes(ICheatItemProvider items)
    {
        Cheats = new CheatsScopeBuilder().Build(items);
        Tree = Cheats.viewTree;
        Mvvm = new CheatsMvvmScopeBuilder().Build(CheatFixture.Design(), null, null, null);
    }

    public ICheatsScope Cheats { get; }

    public ICheatViewTree Tree { get; }

    public ICheatsMvvmScope Mvvm { get; }

    public void Dispose()
    {
        Mvvm.Dispose();
        Cheats.Dispose();
    }
}
