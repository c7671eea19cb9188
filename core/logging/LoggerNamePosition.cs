namespace Trn.Diagnostics;

/// <summary>Where the formatter puts the logger name.</summary>
public enum LoggerNamePosition
{
    Trailing = 0,
    Leading = 1,
}
