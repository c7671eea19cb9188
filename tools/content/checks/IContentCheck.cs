namespace Content.Checks;

/// <summary>One check of the content; the pack command runs every check in <see cref="ContentChecks.All"/>.</summary>
public interface IContentCheck
{
    /// <summary>Every fault found; none when the content passes.</summary>
    IEnumerable<ContentProblem> Check(ContentSet content);
}
