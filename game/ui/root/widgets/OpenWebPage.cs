namespace Trn.Ost.UI.Meta;

/// <summary>Opens a web address in the browser; when none opens, the address goes to the clipboard and a hint says so. Returns at once.</summary>
public delegate void OpenWebPage(string url);
