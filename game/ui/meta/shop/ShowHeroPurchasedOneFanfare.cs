/*
 * Declares an awaitable call taking one hero, a stack and a cancellation token.
 */
using Trn.Game;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

public delegate Task ShowHeroPurchasedOneFanfare(HeroRef heroRef, DialogsStack stack, CancellationToken ct);
