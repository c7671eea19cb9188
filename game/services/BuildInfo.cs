using Platform.Engine;

namespace Trn.Services;

/// <summary>The build's tag, read once from the text resource "build_tag".</summary>
public static class BuildInfo
{
    public const string NotTagged = "NOT_TAGGED";

    private static readonly Lazy<string> Tag = new(() => Resources.LoadText("build_tag")?.Trim() ?? NotTagged);

    public static string buildTag => Tag.Value;
}
