using Orn.Portable.Reference;

namespace Trn.Ost.UI;

/// <summary>Builds the window of one story dialog.</summary>
public delegate StoryDialogViewModel StoryDialogViewModelFactoryDelegate(DialogRef dialogRef);
