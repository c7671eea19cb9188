using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The character set every atlas of a shipped font holds.</summary>
public sealed class FontCoverage : IFontCoverage
{
    private readonly HashSet<int> _codepoints = [.. Font.Codepoints];

    public bool Covers(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // A lone surrogate reads as the replacement character, which no atlas holds.
            if (!_codepoints.Contains(rune.Value))
            {
                return false;
            }
        }

        return true;
    }
}
