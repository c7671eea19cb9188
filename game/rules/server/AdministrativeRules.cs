using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Lists what can be granted and grants it through the inventory.</summary>
public sealed class AdministrativeRules(IPlayRules rules) : IAdministrativeRules
{
    /// <summary>Every currency, then every other persistent item, each in design order.</summary>
    public List<Dispensable> GetDispensables()
    {
        var list = new List<Dispensable>();
        list.AddRange(rules.reference.GetAll<CurrencyRef>().Select(c => new Dispensable(Dispensable.DispensableType.Currency, c.id)));
        list.AddRange(rules.reference.GetAll<PersistentRef>().Where(p => p is not CurrencyRef)
            .Select(p => new Dispensable(Dispensable.DispensableType.Persistent, p.id)));
        return list;
    }

    public bool Dispense(Dispensable dispensable, long count)
    {
        var items = new Dictionary<EntityRefId, long> { [new EntityRefId(dispensable.id)] = count };
        if (!rules.inventory.CanApply(items))
        {
            return false;
        }

        rules.inventory.Apply(items);
        return true;
    }
}
