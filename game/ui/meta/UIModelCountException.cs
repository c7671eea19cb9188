namespace Trn.Ost.UI.Meta;

/// <summary>The meta UI model's count table and its tokens disagree.</summary>
public sealed class UIModelCountException(string message) : InvalidOperationException(message);
