namespace Trn.Ost.Portable;

/// <summary>Administrative grants of currencies and persistent items.</summary>
public interface IAdministrativeRules
{
    List<Dispensable> GetDispensables();

    /// <summary>Applies the signed amount when the inventory allows it; false and no change otherwise.</summary>
    bool Dispense(Dispensable dispensable, long count);
}
