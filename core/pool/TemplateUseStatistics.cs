/*
 * Holds four counters for a template name, which the + operator adds field by field so that
 * several records can be summed from an all-zero start.
 */
namespace Trn.Pooling;

/// <summary>How often a template's instances were pushed, created, fetched and returned.</summary>
public struct TemplateUseStatistics
{
    /// <summary>
    /// Raised by RegisterPush, not by clones the pool makes itself.
    /// </summary>
    public int prewarmCreateCount;
    public int runtimeCreateCount;
    public int runtimeFetchCount;
    public int returnCount;

    public static TemplateUseStatistics operator +(TemplateUseStatistics a, TemplateUseStatistics b) => new()
    {
        prewarmCreateCount = a.prewarmCreateCount + b.prewarmCreateCount,
        runtimeCreateCount = a.runtimeCreateCount + b.runtimeCreateCount,
        runtimeFetchCount = a.runtimeFetchCount + b.runtimeFetchCount,
        returnCount = a.returnCount + b.returnCount,
    };
}
