using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Platform.Raylib;

/// <summary>
/// The TTF font screen text is drawn with, rasterised once at a large size and scaled down. It is rasterised at the first
/// text drawn with it: the game's own screens draw their text through the canvas, so a start makes it only for the
/// immediate-mode GUI or a screen text.
/// </summary>
internal sealed class ScreenFont(ResourceStore resources, string resource) : IDisposable
{
    private const int AtlasSize = 64;

    private Font? _font;
    private bool _owned;

    public Font Font => _font ??= Rasterize();

    public void Dispose()
    {
        if (_owned)
        {
            UnloadFont(_font!.Value);
            _owned = false;
        }

        _font = null;
    }

    // Without the font in the content, text falls back to Raylib's built-in font and a warning is logged.
    private Font Rasterize()
    {
        if (resources.Resolve(resource) is { } file)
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
