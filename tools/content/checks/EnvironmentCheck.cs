/*
 * Loads the embedded environment configuration as text and yields at most one problem: a missing
 * resource, text that does not parse, or a root that is not an object.
 */
using System.Text.Json;

namespace Content.Checks;

/// <summary>The embedded environment configuration that the start-up properties name is a JSON object.</summary>
public sealed class EnvironmentCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Check(ContentSet content)
    {
        var text = content.Assets.LoadText(PackCommand.EnvironmentResource);
        var problem = text == null ? "the embedded environment configuration is missing" : FindError(text);
        if (problem != null)
        {
            yield return new ContentProblem(PackCommand.EnvironmentResource, null, problem);
        }
    }

    private static string? FindError(string text)
    {
        try
        {
            // The document uses pooled memory, so it is disposed on return. Only the root's kind
            // is tested: "{}" passes, while "[]" is reported.
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object ? null : "the environment configuration is not a JSON object";
        }
        catch (JsonException e)
        {
            return $"the environment configuration is not valid JSON: {e.Message}";
        }
    }
}
