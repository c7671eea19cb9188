/*
 * Generates all files in memory, compares them with the disk, then writes those that differ and
 * deletes the stale ones, or with --check only reports both. The exit code is 0 on success, 1 when
 * --check finds a difference or a stale file, and 2 when generation throws a SchemaException.
 */
using Generators;
using Generators.Schema;

// Usage: Generators [repository root] [--check]. Writes the generated code (or, with --check, only reports
// what differs) and removes generated files that no schema produces any more.
var check = args.Contains("--check");
var root = args.FirstOrDefault(arg => arg != "--check") ?? FindRoot(Directory.GetCurrentDirectory());
try
{
    var files = Generator.Generate(root);
    // The list is fixed before the loop writes. A lazy query would run again for the count below,
    // find the files already current and report 0 changed.
    var changed = files.Where(file => !IsCurrent(root, file)).ToList();
    var stale = Generator.StaleFiles(root, files);
    foreach (var file in changed)
    {
        Console.WriteLine($"{(check ? "differs" : "writes")}: {file.Path}");
        if (!check)
        {
            var path = Path.Combine(root, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Content);
        }
    }
    foreach (var path in stale)
    {
        Console.WriteLine($"{(check ? "stale" : "removes")}: {path}");
        if (!check)
        {
            File.Delete(Path.Combine(root, path));
        }
    }
    Console.WriteLine($"{files.Count} generated files, {changed.Count} changed, {stale.Count} stale");
    return check && (changed.Count > 0 || stale.Count > 0) ? 1 : 0;
}
catch (SchemaException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}

static bool IsCurrent(string root, Generators.Emit.GeneratedFile file)
{
    var path = Path.Combine(root, file.Path);
    // The whole text is compared, so a difference in line endings alone also counts as a change.
    return File.Exists(path) && File.ReadAllText(path) == file.Content;
}

static string FindRoot(string start)
{
    for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
        {
            return folder.FullName;
        }
    }
    throw new SchemaException($"no Game.slnx above {start}: pass the repository root");
}
