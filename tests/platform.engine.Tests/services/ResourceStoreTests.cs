using Platform.Engine;

namespace Platform.Engine.Tests.Services;

public class ResourceStoreTests
{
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
        Assert.Throws<DataAssetException>(() => test.Runtime.DataAssets.Load<PoolPreset>("Conf/loggingSettings"));
    }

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
}
