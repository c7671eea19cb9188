using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;

namespace Trn.Kap.Meta.Model.Analytics;

/// <summary>A hero as analytics see it: level, rank, evaluated stats and equipped items' design ids (none for a definition).</summary>
public sealed class HeroAnalytics
{
    public int lvl;
    public int evo;
    public Dictionary<StatRef, float> stats = new();
    public List<string>? equip;
}
