namespace Core.Tests.logging;

/// <summary>Tests that use the process-wide logging core, the console or the assertion state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoggingCoreCollection
{
    public const string Name = "Logging core";
}
