using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The squad, in slot order.</summary>
public class HeroesDeckState
{
    public IList<HeroId>? heroDeck;
}
