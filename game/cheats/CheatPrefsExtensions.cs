using System.Buffers.Binary;

namespace Trn.Cheats;

/// <summary>Int arrays as Base64 of a little-endian count followed by the values.</summary>
public static class CheatPrefsExtensions
{
    public static void SetIntArray(this ICheatPrefs prefs, string key, IEnumerable<int> values)
    {
        var list = values.ToArray();
        var bytes = new byte[4 + 4 * list.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, list.Length);
        for (var i = 0; i < list.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4 + 4 * i), list[i]);
        }

        prefs.SetValue(key, Convert.ToBase64String(bytes));
    }

    /// <summary>The stored array; empty when the key is absent. A malformed value fails with a <see cref="FormatException"/>.</summary>
    public static int[] GetIntArray(this ICheatPrefs prefs, string key)
    {
        if (!prefs.HasKey(key))
        {
            return [];
        }

        var bytes = Convert.FromBase64String(prefs.GetValue(key, string.Empty));
        var count = bytes.Length >= 4 ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : -1;
        if (count < 0 || bytes.Length < 4 + 4L * count)
        {
            throw new FormatException($"The stored int array \"{key}\" is malformed: {bytes.Length} bytes for a count of {count}");
        }

        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4 + 4 * i));
        }

        return values;
    }
}
