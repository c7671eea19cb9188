using Trn.EngineBuildSystem;
using System.Reflection;
using Game.Tests.Fixtures;
using Trn.Services;

namespace Game.Tests.Services;

// Alone: every other test that reads the tag would race the cache these tests reset.
[CollectionDefinition(nameof(BuildInfoTests), DisableParallelization = true)]
[Collection(nameof(BuildInfoTests))]
public sealed class BuildInfoTests : IDisposable
{
    private static readonly FieldInfo Cache = typeof(BuildInfo).GetField("_buildTag", BindingFlags.NonPublic | BindingFlags.Static)!;
    private readonly object? _saved = Cache.GetValue(null);
    private readonly ContentRuntime _content = new();

    [Fact]
    public void No_tag_resource_gives_NOT_TAGGED_for_the_rest_of_the_run()
    {
        Cache.SetValue(null, null);

        Assert.Equal("NOT_TAGGED", BuildInfo.buildTag);
        _content.Write("build_tag.txt", "late");
        Assert.Equal("NOT_TAGGED", BuildInfo.buildTag);
    }

    [Fact]
    public void A_blank_tag_is_empty_and_read_again_until_the_resource_holds_one()
    {
        Cache.SetValue(null, null);
        _content.Write("build_tag.txt", " \n\t");

        Assert.Equal("", BuildInfo.buildTag);
        _content.Write("build_tag.txt", "  rc-7\n");
        Assert.Equal("rc-7", BuildInfo.buildTag);
        Assert.Equal(_content.Runtime.Application.version, BuildInfo.bundleVersion);
        Assert.Equal("local.herodefense", BuildInfo.bundleId);
    }

    public void Dispose()
    {
        Cache.SetValue(null, _saved);
        _content.Dispose();
    }
}
