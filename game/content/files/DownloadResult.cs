/*
 * Holds the details that file and stream download results have in common.
 */
namespace Trn.DownloadableFiles;

public class DownloadResult
{
    public string? url;
    public long? size;
    public string? eTag;
}
