using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Opens the hero's power-up dialog; fire and forget.</summary>
public delegate void ShowHeroPowerUpDialog(HeroId heroId, CancellationToken ct);
