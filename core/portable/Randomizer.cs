namespace Orn.Pell.Core;

/// <summary>Lagged subtractive generator over a ring of 98 values; its sequence depends only on the seed and the number of draws.</summary>
public class Randomizer
{
    private const int A = 97;
    private const int B = 33;
    private const int Size = A + 1;
    private const int DroppedDraws = 10000;

    private readonly int[] _array = new int[Size];
    private int _step;

    public Randomizer(int sid)
        : this(sid, true)
    {
    }

    public Randomizer(int sid, bool andRegenerate)
    {
        Init(sid, andRegenerate);
    }

    /// <summary>Draws and drops 10000 values.</summary>
    public void Regenerate()
    {
        for (int i = 0; i < DroppedDraws; i++)
        {
            GetInt();
        }
    }

    /// <summary>The value drawn 97 steps ago minus the one drawn 33 steps ago; 1 is added to a negative difference.</summary>
    public int GetInt()
    {
        int s = _step;
        int i = s - A < 0 ? s + 1 : s - A;
        int j = s - B < 0 ? s + Size - B : s - B;
        int d = unchecked(_array[i] - _array[j]);
        if (d < 0)
        {
            d++;
        }

        _array[s] = d;
        _step = s == A ? 0 : s + 1;
        return d;
    }

    /// <summary>min + (|draw| rem (max - min + 1)); when that span wraps to 0, the draw plus min.</summary>
    public int GetInt(int min, int max)
    {
        int m = GetInt();
        if (m < 0)
        {
            m = unchecked(-m);
        }

        int span = unchecked(max - min + 1);
        return span == 0 ? unchecked(m + min) : unchecked(min + (m % span));
    }

    private void Init(int sid, bool andRegenerate)
    {
        for (int i = 0; i < Size; i++)
        {
            _array[i] = unchecked(sid + i);
        }

        _step = 0;
        if (andRegenerate)
        {
            Regenerate();
        }
    }
}
