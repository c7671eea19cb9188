/*
 * Fixes the licence text once, at construction: it picks the platform's string, fills in the
 * versions and offers the result as a stream.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.UI;

namespace Trn.Ost.UI.Meta;

/// <summary>The licence text of the platform, with the application's and the engine's versions filled in.</summary>
public sealed class LicensePopupViewModel : CommonDialogViewModel
{
    public static readonly LocalizedStringId LID_LICENCE_CONTENT_ANDROID = new("LID_LICENCE_CONTENT_ANDROID", string.Empty);
    public static readonly LocalizedStringId LID_LICENCE_CONTENT_IOS = new("LID_LICENCE_CONTENT_IOS", string.Empty);

    public LicensePopupViewModel(ILocalization localization)
    {
        // Every platform other than Android, the editor included, gets the iOS text.
        var lid = Application.platform == RuntimePlatform.Android ? LID_LICENCE_CONTENT_ANDROID : LID_LICENCE_CONTENT_IOS;
        var text = localization.GetString(lid).Template(new Dictionary<string, string>
        {
            ["version"] = Application.version,
            ["engineVersion"] = Application.engineVersion,
        });
        // Each subscriber gets the finished text at once, then completion; a later language change
        // does not alter it.
        content = Observable.Return(text);
    }

    [ViewBindable]
    public IObservable<string> content { get; }
}
