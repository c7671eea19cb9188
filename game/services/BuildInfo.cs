using Platform.Engine;

namespace Trn.EngineBuildSystem;

/// <summary>Which build is running: the tag of the text resource "build_tag", the application identifier and the version.</summary>
public static class BuildInfo
{
    public const string NotTagged = "NOT_TAGGED";

    public const string BuildTagResource = "build_tag";

    private static string? _buildTag;

    /// <summary>The trimmed text of "build_tag", "NOT_TAGGED" without it; an empty tag is read again on the next request.</summary>
    public static string buildTag
    {
        get
        {
            if (string.IsNullOrEmpty(_buildTag))
            {
                _buildTag = Resources.LoadText(BuildTagResource)?.Trim() ?? NotTagged;
            }

            return _buildTag;
        }
    }

    public static string bundleId => Application.identifier;

    public static string bundleVersion => Application.version;

    public static string bundleShortVersionString => Application.version;
}
