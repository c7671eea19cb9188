/*
 * Resolves a reward's entity id and turns a currency into ready display strings, all fixed at
 * construction.
 */
using System.Globalization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>A currency reward: its icon, its many-icon and its amount as plain digits; other rewards are not shown.</summary>
public sealed class BankRewardItemViewModel : WithCompositeDisposable, IBankRewardItemViewModel
{
    public BankRewardItemViewModel(EntityRefId entityRefId, long count, IReference reference)
    {
        var entity = reference.Get<EntityRef>(entityRefId);
        this.count = count.ToString(CultureInfo.InvariantCulture);
        // The exception leaves the constructor, so a non-currency reward yields no view model at
        // all.
        if (entity is not CurrencyRef currency)
        {
            throw new NotImplementedException($"{nameof(BankRewardItemViewModel)} >> entityRef of type '{entity.GetType().Name}' not implemented");
        }

        icon = currency.icon ?? string.Empty;
        // A missing many-icon falls back to the plain icon, so it is empty only when both are.
        iconMany = string.IsNullOrEmpty(currency.iconMany) ? icon : currency.iconMany;
    }

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public string count { get; }

    [ViewBindable]
    public string iconMany { get; }
}
