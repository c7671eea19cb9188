using Platform.Engine;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>The desktop's clipboard through the window (Raylib needs the window open).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string text
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value ?? "");
    }
}
