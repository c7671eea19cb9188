namespace Trn.Ost.Portable;

/// <summary>Something an administrator may grant: its kind and its design entity's id.</summary>
public class Dispensable(Dispensable.DispensableType type, string? id)
{
    public DispensableType type = type;
    public string? id = id;

    public enum DispensableType
    {
        Unknown = 0,
        Chest = 1,
        Currency = 2,
        Card = 3,
        Persistent = 4,
        Track = 5,
    }

    public DispensableType GetDispensableType() => type;

    public string? GetId() => id;
}
