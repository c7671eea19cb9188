namespace Trn.Game;

/// <summary>A list of stat lines; no record stores it.</summary>
public class StatCollection
{
    public List<StatParam>? stats;
}
