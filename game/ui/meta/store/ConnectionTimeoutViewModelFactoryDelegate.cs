using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes a new view model of the dialog in the given stack.</summary>
public delegate ConnectionTimeoutViewModel ConnectionTimeoutViewModelFactoryDelegate(DialogsStack dialogsStack);
