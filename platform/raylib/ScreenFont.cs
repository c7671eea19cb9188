using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Platform.Raylib;

/// <summary>
/// The TTF font screen text and the immediate GUI are drawn with, rasterised at a large size and scaled down. It is loaded
/// when first drawn with: its atlas (every code point at 64 pixels) costs about 10 MB, and most frames draw no such text.
/// </summary>
internal sealed class ScreenFont(ResourceStore resources, string resource) : IDisposable
{
    private const int AtlasSize = 64;

    private Font? _font;
    private bool _owned;

    public Font Font => _font ??= Load();

    public void Dispose()
    {
        if (_owned && _font is { } font)
        {
            UnloadFont(font);
        }

        _font = null;
        _owned = false;
    }

    // Without the font in the content, text falls back to Raylib's built-in font and a warning is logged.
    private Font Load()
    {
        var file = resources.Resolve(resource);
        if (file is not null)
        {
            var codepoints = Platform.Engine.Font.Codepoints.ToArray();
            var font = LoadFontEx(file, AtlasSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.Texture.Id != GetFontDefault().Texture.Id)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _owned = true;
                return font;
            }
        }

        EngineLog.LogWarning($"The font \"{resource}\" could not be loaded from the content folder: text uses the built-in font");
        return GetFontDefault();
    }
}
