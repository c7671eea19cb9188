using System.Globalization;
using Orn.Localization;
using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The fixed display form of one evaluated stat: "+15%" for a multiplier of 0.155, "+12" for a flat 12.9, "-3" for a flat -3.</summary>
public sealed class StatViewModel
{
    public StatViewModel(EvaluatedStat stat)
    {
        ArgumentNullException.ThrowIfNull(stat);
        icon = stat.statRef.icon;
        title = new LocalizedStringId(stat.statRef.title ?? string.Empty, string.Empty);
        value = stat.isMultiplier
            ? string.Format(CultureInfo.InvariantCulture, "{0:+0;-0;+0}%", (int)(stat.value * 100f))
            : string.Format(CultureInfo.InvariantCulture, "{0:+0;-0;+0}", (int)stat.value);
    }

    [ViewBindable]
    public string? icon { get; }

    [ViewBindable]
    public LocalizedStringId title { get; }

    [ViewBindable]
    public string value { get; }
}
