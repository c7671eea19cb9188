namespace Trn.Ost.UI.Meta;

/// <summary>Shows a text hint over the screens; returns at once.</summary>
public delegate void ShowTextHint(string text);
