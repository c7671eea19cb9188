using Trn.Reference;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the rank-up fanfare of the hero on the stack; the task ends when it has closed.</summary>
public delegate Task ShowHeroRankUpFanfare(HeroId rankedUpHero, DialogsStack stack, CancellationToken ct);
