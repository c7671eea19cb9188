namespace Trn.Services;

/// <summary>
/// A stable 32-bit hash of a text, the same on every run and platform: heartbeat sampling and stored cheat
/// node ids depend on it.
/// </summary>
public static class TextHash
{
    public static int Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        unchecked
        {
            var h1 = 5381;
            var h2 = 5381;
            for (var i = 0; i < text.Length && text[i] != '\0'; i += 2)
            {
                h1 = (h1 * 33) ^ text[i];
                if (i + 1 < text.Length && text[i + 1] != '\0')
                {
                    h2 = (h2 * 33) ^ text[i + 1];
                }
                else
                {
                    break;
                }
            }

            return h1 + h2 * 1566083941;
        }
    }
}
