namespace Trn.Ost.UI.Root;

/// <summary>Makes the model of an empty dialog.</summary>
public delegate EmptyDialogViewModel EmptyDialogViewModelFactoryDelegate(DialogsStack stack, bool isBlockerActive, string dialogTemplateName);
