namespace Trn.Kap.Meta.Model;

/// <summary>A sorting rule of the design data that cannot be built.</summary>
public sealed class EntitySorterException(string message) : Exception(message);
