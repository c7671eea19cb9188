namespace Trn.Ost.UI.Meta;

/// <summary>Makes a text hint.</summary>
public delegate TextHintViewModel TextHintViewModelFactoryDelegate(string text);
