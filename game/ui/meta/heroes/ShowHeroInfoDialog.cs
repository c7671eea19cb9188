using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Opens the hero's info dialog; fire and forget.</summary>
public delegate void ShowHeroInfoDialog(HeroId heroId, CancellationToken ct);
