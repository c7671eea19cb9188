/*
 * Collects reported exceptions in order, with their window flag, instead of showing or rethrowing
 * them.
 */
using Trn.Ost;

namespace Game.Tests.Meta.Model;

/// <summary>Keeps every failure handed to the root exception processor.</summary>
public sealed class RecordingExceptions : IRootExceptionProcessor
{
    public List<(Exception exception, bool showWindow)> Processed { get; } = [];

    public void ProcessException(Exception exception, bool showWindow) => Processed.Add((exception, showWindow));

    public string? IgnorePattern { get; private set; }

    /// <summary>
    /// The pattern is only remembered; ProcessException does not filter by it.
    /// </summary>
    public void SetIgnoreExceptionsPattern(string? pattern) => IgnorePattern = pattern;
}
