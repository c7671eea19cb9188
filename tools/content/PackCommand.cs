using Content.Checks;
using Orn.Serialization;
using Platform.Engine;
using Trn.Ost;
using Trn.Reference;
using Trn.SaveFileUtility;

namespace Content;

/// <summary>
/// Packs the embedded content: reads the design entity assets, checks them, and writes the reference data file
/// the start-up properties asset that names it,
/// and the localization asset bundles with their resource map. Equal sources give equal bytes.
/// </summary>
public sealed class PackCommand : IContentCommand
{
    /// <summary>The packed reference data file, as a resource path.</summary>
    public const string ReferenceResource = "Reference/embedded.bytes";

    /// <summary>The embedded environment configuration, as a resource path of the sources.</summary>
    public const string EnvironmentResource = "Environment/embedded.json";

    public string Name => "pack";

    /// <summary>The build tag, as a resource path: written when the build is given a tag, removed otherwise.</summary>
    public const string BuildTagResource = "build_tag.txt";

    public string Usage => "--assets <content sources> --out <folder of the packed files> [--tag <build tag>]";

    public async Task<int> Run(ContentArguments arguments, TextWriter output, TextWriter errors)
    {
        var assets = new ResourceStore(arguments.Required("assets"));
        var outFolder = arguments.Required("out");
        var content = await Read(assets);
        var problems = ContentChecks.All.SelectMany(check => check.Check(content)).ToList();
        foreach (var problem in problems)
        {
            errors.WriteLine(ContentTool.ErrorPrefix + problem);
        }
        if (problems.Count > 0)
        {
            return 1;
        }
        Write(Path.Combine(outFolder, ReferenceResource), content.PackedReference);
        Write(Path.Combine(outFolder, RuntimeGameProperties.DeviceEmbeddedResource + ".json"), RuntimeGamePropertiesWriter.Offline(
            EnvironmentResource, ReferenceResource, Setting(RuntimeGamePropertiesWriter.PskSecretSetting), Setting(RuntimeGamePropertiesWriter.AppsFlyerKeySetting)));
        WriteBuildTag(Path.Combine(outFolder, BuildTagResource), arguments.Optional("tag"));
        var bundles = LocalizationBundles.Write(assets, outFolder);
        output.WriteLine($"packed {content.Reference.Count()} entities into {ReferenceResource} ({content.PackedReference.Length} bytes)");
        if (bundles is var (map, bundle))
        {
            output.WriteLine($"packed the localization into {LocalizationBundles.Folder}/{bundle}, listed by {LocalizationBundles.Folder}/{map}");
        }
        return 0;
    }

    /// <summary>Reads the assets through the resources reference and writes them as a reference data file.</summary>
    public static async Task<ContentSet> Read(ResourceStore assets)
    {
        var reference = (Trn.Reference.Reference)await new ResourcesReferenceFactory(assets).Create([]);
        // The resources reference leaves the version at -1, which the loader would refuse in the file.
        GeneratedCodeVersion.version = SerializationInitializer.Version;
        using var packed = new MemoryStream();
        reference.Serialize(packed);
        return new ContentSet(assets, reference, packed.ToArray());
    }

    private static string Setting(string name) => Environment.GetEnvironmentVariable(name) ?? string.Empty;

    /// <summary>A build without a tag ships no tag file, also where an earlier build into the folder had one.</summary>
    private static void WriteBuildTag(string path, string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag))
        {
            File.Delete(path);
        }
        else
        {
            Write(path, System.Text.Encoding.UTF8.GetBytes(tag.Trim()));
        }
    }

    /// <summary>Writes the file safely, making its folder first.</summary>
    internal static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SaveFile.WriteAllBytes(path, bytes);
    }
}
