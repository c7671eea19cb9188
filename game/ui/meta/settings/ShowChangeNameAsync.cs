namespace Trn.Ost.UI.Meta;

/// <summary>Opens the nickname change; true once the popup has closed after the server accepted a new name.</summary>
public delegate Task<bool> ShowChangeNameAsync(CancellationToken cancellationToken);
