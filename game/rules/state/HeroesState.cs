using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Every owned hero and the highest hero id handed out so far.</summary>
public class HeroesState
{
    public IDictionary<HeroId, HeroState>? heroCollection;
    public int addCounter;
}
