/*
 * Maps streams of times and counts to display text with the localization passed in; a language
 * change alone emits nothing until the source emits again.
 */
using System.Reactive.Linq;
using Orn.Localization;

namespace Trn.Ost.UI;

/// <summary>Formatting of streamed times and counts; each text is made when its value arrives.</summary>
public static class ObservableExtensions
{
    public static IObservable<string> FormatTimeLeft(this IObservable<TimeSpan> source, ILocalization localization) =>
        source.Select(timeleft => TextFormatUtils.FormatTimeLeftLong(timeleft, localization));

    public static IObservable<string> ToShortNumericValue(this IObservable<int> source, ILocalization localization) =>
        source.Select(value => TextFormatUtils.FormatCountToShortFormat(value, localization));

    /// <summary>
    /// Unlike the int overload, this one also passes the short text through ConvertToTmxStyle.
    /// </summary>
    public static IObservable<string> ToShortNumericValue(this IObservable<long> source, ILocalization localization) =>
        source.Select(value => TextFormatUtils.FormatCountToShortFormat(value, localization).ConvertToTmxStyle());
}
