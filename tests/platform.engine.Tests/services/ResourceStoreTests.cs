/*
 * Checks how resources are found below the content folder as text, file lists and typed data
 * assets. The tests write real files into the content folder of a fresh run time and then ask its
 * resource store or data asset reader for them by relative path. A missing text gives null and a
 * missing folder an empty list, while a path that leaves the content folder or an asset that
 * cannot be read throws.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Services;

public class ResourceStoreTests
{
    /// <summary>
    /// Being a record it compares by value, which lets the test match a loaded preset against a
    /// newly built one.
    /// </summary>
    private sealed record PoolPreset(string name, int count);

    [Fact]
    public void Resources_load_by_path_with_or_without_extension_and_data_assets_read_typed()
    {
        using var test = new TestRuntime();
        var content = test.Runtime.Resources.ContentFolder;
        Directory.CreateDirectory(Path.Combine(content, "Conf"));
        File.WriteAllText(Path.Combine(content, "Conf", "loggingSettings.xml"), "<settings/>");
        File.WriteAllText(Path.Combine(content, "Conf", "pool.json"), "{\"name\":\"arrow\",\"count\":3}");

        Assert.Equal("<settings/>", test.Runtime.Resources.LoadText("Conf/loggingSettings"));
        Assert.Equal("<settings/>", test.Runtime.Resources.LoadText("Conf/loggingSettings.xml"));
        Assert.Null(test.Runtime.Resources.LoadText("Conf/missing"));
        Assert.Equal(new PoolPreset("arrow", 3), test.Runtime.DataAssets.Load<PoolPreset>("Conf/pool"));
        // The file exists but holds XML, so the failure comes from reading it as data and not from
        // finding it.
        Assert.Throws<DataAssetException>(() => test.Runtime.DataAssets.Load<PoolPreset>("Conf/loggingSettings"));
    }

    /// <summary>
    /// The last row starts inside the content folder and still escapes: `Conf/..` is back at the
    /// content folder, and the second `..` goes above it.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Conf/../../x")]
    public void Paths_cannot_leave_the_content_folder(string path)
    {
        using var test = new TestRuntime();
        Assert.Throws<ArgumentException>(() => test.Runtime.Resources.LoadText(path));
    }

    [Fact]
    public void A_content_folder_given_with_a_trailing_separator_finds_its_files()
    {
        using var test = new TestRuntime();
        File.WriteAllText(Path.Combine(test.DataFolder, "settings.json"), "{}");

        var store = new ResourceStore(test.DataFolder + Path.DirectorySeparatorChar);

        Assert.Equal("{}", store.LoadText("settings"));
        Assert.Equal(test.DataFolder, store.ContentFolder);
    }

    [Fact]
    public void A_folder_lists_the_files_of_one_extension_below_it_in_ordinal_order()
    {
        using var test = new TestRuntime();
        var content = test.Runtime.Resources.ContentFolder;
        Directory.CreateDirectory(Path.Combine(content, "Config", "b"));
        File.WriteAllText(Path.Combine(content, "Config", "b", "x.json"), "{}");
        File.WriteAllText(Path.Combine(content, "Config", "B.json"), "{}");
        File.WriteAllText(Path.Combine(content, "Config", "a.json"), "{}");
        File.WriteAllText(Path.Combine(content, "Config", "a.jsonx"), "{}");
        File.WriteAllText(Path.Combine(content, "Config", "notes.txt"), "");

        // Ordinal order compares character codes: `B` (66) comes before `a` (97), and `a` before
        // `b` (98). `a.jsonx` is left out because the extension must match whole, not just as a
        // beginning.
        Assert.Equal(["Config/B.json", "Config/a.json", "Config/b/x.json"], test.Runtime.Resources.List("Config", ".json"));
        Assert.Empty(test.Runtime.Resources.List("Missing", ".json"));
        Assert.Throws<ArgumentException>(() => test.Runtime.Resources.List("..", ".json"));
    }

    [Fact]
    public void The_content_folder_itself_is_no_resource_and_does_not_match_files_beside_it()
    {
        using var test = new TestRuntime();
        var content = test.Runtime.Resources.ContentFolder;
        // This file lies beside the content folder, at the very path that results if `.json` is
        // appended to the folder's own path, as an empty resource path might lead to.
        File.WriteAllText(content + ".json", "{}");

        Assert.Null(test.Runtime.Resources.Resolve(""));
    }

    public enum Protocol { Offline, Online }

    public sealed class Properties
    {
        public Protocol protocol;
        public TextAsset? data;
        public TextAsset? none;
    }

    [Fact]
    public void Data_assets_read_enumerations_by_name_and_text_assets_from_the_resource_they_name()
    {
        using var test = new TestRuntime();
        var content = test.Runtime.Resources.ContentFolder;
        Directory.CreateDirectory(Path.Combine(content, "Data"));
        File.WriteAllBytes(Path.Combine(content, "Data", "blob.bytes"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(content, "props.json"), """{ "protocol": "Online", "data": "Data/blob.bytes", "none": null }""");
        // The JSON itself is valid; only the resource it names is missing, so the error must come
        // from resolving the text asset.
        File.WriteAllText(Path.Combine(content, "bad.json"), """{ "data": "Data/missing.bytes" }""");

        var properties = test.Runtime.DataAssets.Load<Properties>("props");

        Assert.Equal(Protocol.Online, properties.protocol);
        Assert.Equal([1, 2, 3], properties.data!.bytes);
        Assert.Equal("Data/blob.bytes", properties.data.name);
        Assert.Null(properties.none);
        var error = Assert.Throws<DataAssetException>(() => test.Runtime.DataAssets.Load<Properties>("bad"));
        Assert.Contains("Text asset \"Data/missing.bytes\" not found", error.Message);
    }
}
