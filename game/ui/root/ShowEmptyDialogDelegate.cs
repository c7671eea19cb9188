namespace Trn.Ost.UI.Root;

/// <summary>Shows an empty dialog until the returned handle is disposed.</summary>
public delegate IDisposable ShowEmptyDialogDelegate(DialogsStack stack, bool isBlockerActive, string dialogTemplateName);
