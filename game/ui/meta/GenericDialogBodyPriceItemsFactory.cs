using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes a generic dialog body that lists a price's items.</summary>
public delegate IGenericBody GenericDialogBodyPriceItemsFactory(IDictionary<EntityRefId, long> price);
