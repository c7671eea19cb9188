namespace Trn.Pooling;

/// <summary>Reads the counts of a pool's use.</summary>
public interface IObjectPoolingStatisticsReporter
{
    /// <summary>The sum of the records of every template name containing the key; all of them for an empty key.</summary>
    TemplateUseStatistics GetStatistics(string? key);

    IEnumerable<string> UsedTemplates { get; }
}
