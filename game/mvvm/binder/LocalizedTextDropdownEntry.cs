using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>One option of a localized dropdown: the localization id and context, and an optional picture.</summary>
[Serializable]
public sealed class LocalizedTextDropdownEntry
{
    public string id { get; set; } = string.Empty;

    public string context { get; set; } = string.Empty;

    public Sprite? sprite { get; set; }
}
