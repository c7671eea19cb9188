using Orn.DI;
using Orn.Localization;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>The web-page opener as the root and meta scopes compose it.</summary>
public static class WebPages
{
    /// <summary>The hint after a failed opening; "{0}" stands for the address.</summary>
    public static readonly LocalizedStringId LID_WEB_PAGE_COPIED = new("LID_WEB_PAGE_COPIED", string.Empty);

    public static OpenWebPage Bind(IScope scope) => Opener(scope.Resolve<IRootViewModel>(), scope.Resolve<ILocalization>());

    /// <summary>A page that cannot be shown (no browser, an address refused) is not left silent: the player can paste the address.</summary>
    public static OpenWebPage Opener(IRootViewModel root, ILocalization localization)
    {
        var showHint = Hints.ShowText(Hints.Factory, root);
        return url =>
        {
            if (!Application.OpenURL(url))
            {
                Clipboard.systemCopyBuffer = url;
                showHint(localization.GetStringSafe(LID_WEB_PAGE_COPIED).Replace("{0}", url, StringComparison.Ordinal));
            }
        };
    }
}
