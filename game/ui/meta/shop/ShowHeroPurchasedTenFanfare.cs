/*
 * Declares an awaitable call taking heroes as a sequence of unfixed length.
 */
using Trn.Game;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

public delegate Task ShowHeroPurchasedTenFanfare(IEnumerable<HeroRef> heroesList, DialogsStack stack, CancellationToken ct);
