namespace Content;

/// <summary>Options given as "--name value" pairs.</summary>
public sealed class ContentArguments
{
    private readonly Dictionary<string, string> _options;

    private ContentArguments(Dictionary<string, string> options)
    {
        _options = options;
    }

    public static ContentArguments Parse(IReadOnlyList<string> args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Count)
            {
                throw new ContentUsageException($"expected \"--name value\" at \"{args[i]}\"");
            }
            if (!options.TryAdd(args[i][2..], args[i + 1]))
            {
                throw new ContentUsageException($"\"{args[i]}\" is given twice");
            }
        }
        return new ContentArguments(options);
    }

    /// <summary>The value of an option that may be left out; null then.</summary>
    public string? Optional(string name) => _options.GetValueOrDefault(name);

    /// <summary>The value of a required option.</summary>
    public string Required(string name) =>
        _options.TryGetValue(name, out var value) ? value : throw new ContentUsageException($"\"--{name}\" is missing");
}
