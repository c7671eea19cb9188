using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the card of a store product; the stack is accepted and not used.</summary>
public delegate BankItemViewModel BankItemViewModelFactoryDelegate(BankItem bankItem, DialogsStack dialogsStack);
