/*
 * Declares an awaitable call that needs only a stack and a cancellation token.
 */
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

public delegate Task ShowHeroShopChanceDialog(DialogsStack stack, CancellationToken ct);
