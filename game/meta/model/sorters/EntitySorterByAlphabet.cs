using System.Globalization;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Orders ids by the linguistic comparison of the application's culture (the invariant one unless start-up chose another).</summary>
public sealed class EntitySorterByAlphabet : EntitySorter
{
    protected override int CompareImpl(EntityRefId x, EntityRefId y) => CultureInfo.CurrentCulture.CompareInfo.Compare(x.id, y.id, CompareOptions.None);
}
