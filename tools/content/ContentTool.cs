using Platform.Engine;
using Trn.Reference;

namespace Content;

/// <summary>The content tool's commands: each packs or checks the content sources in assets/.</summary>
public static class ContentTool
{
    /// <summary>Every command, by name.</summary>
    public static readonly IReadOnlyList<IContentCommand> Commands = [new PackCommand()];

    /// <summary>Prefix of every fault the tool reports, which makes the build list it as an error.</summary>
    public const string ErrorPrefix = "error: ";

    /// <summary>Runs the named command; 0 on success, 1 when the content is bad, 2 on a usage error.</summary>
    public static async Task<int> Run(string[] args, TextWriter output, TextWriter errors)
    {
        var command = Commands.FirstOrDefault(command => args.Length > 0 && command.Name == args[0]);
        if (command == null)
        {
            errors.WriteLine("Usage: Content <command> [options]");
            foreach (var known in Commands)
            {
                errors.WriteLine($"  {known.Name} {known.Usage}");
            }
            return 2;
        }
        try
        {
            return await command.Run(ContentArguments.Parse(args[1..]), output, errors);
        }
        catch (ContentUsageException e)
        {
            errors.WriteLine($"{ErrorPrefix}{command.Name}: {e.Message}; usage: {command.Name} {command.Usage}");
            return 2;
        }
        catch (Exception e) when (e is DataAssetException or ReferenceException)
        {
            errors.WriteLine(ErrorPrefix + e.Message);
            return 1;
        }
    }
}
