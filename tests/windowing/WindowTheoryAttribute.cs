namespace Game.WindowTesting;

/// <summary>A table of window tests; skipped, with the reason shown, only when there is neither a display nor xvfb-run.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = new WindowFactAttribute().Skip;
    }
}
