using System.Security.Cryptography;
using System.Text;
using Platform.Engine;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.DownloadableFiles;
using Trn.LZ4;
using Trn.Reference;
using Trn.SaveFileUtility;

namespace Trn.Ost;

/// <summary>The reference data file named by the A/B tests, cached by its ETag and unpacked when it is a "QK" container.</summary>
public sealed class OnlineReferenceFactory(IDownloadableFilesFactory dfFactory)
{
    public const string AddressKey = "reference_binary";
    public const string PackedCopy = "packed.txt";
    public const string UnpackedCopy = "unpacked.txt";

    public async Task<IReference> Create(Dictionary<string, string> abTestingResolution)
    {
        var address = abTestingResolution[AddressKey];
        var localPath = Path.Combine(Application.temporaryCachePath, CacheName(address));
        await dfFactory.CheckAndDownloadETagged(address, localPath, null, CancellationToken.None);
        var bytes = SaveFile.ReadAllBytes(localPath);
        if (StartsWithQK(bytes, 0))
        {
            SaveFile.WriteAllBytes(Path.Combine(Application.persistentDataPath, PackedCopy), bytes);
            bytes = LZ4Decoder.Decode(new MemoryStream(bytes, writable: false));
            SaveFile.WriteAllBytes(Path.Combine(Application.persistentDataPath, UnpackedCopy), bytes);
        }

        await Runtime.Current.NextFrame();
        return Trn.Reference.Reference.CreateFromStream(new MemoryStream(bytes, writable: false), shouldCacheReference: true);
    }

    public static bool StartsWithQK(byte[] bytes, int offset) =>
        bytes.Length - offset > 1 && bytes[offset] == (byte)'Q' && bytes[offset + 1] == (byte)'K';

    /// <summary>
    /// The lower-case hex MD5 of the address's UTF-8 text, "_" and its last path segment. Only absolute http and https
    /// addresses are accepted, and the segment keeps letters, digits, '.', '_' and '-' (the rest become '_'), so the
    /// name stays inside the cache folder whatever the downloaded A/B values say.
    /// </summary>
    public static string CacheName(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new InvalidReferenceAddressException(address);
        }

        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(address)));
        var path = uri.AbsolutePath;
        var segment = path[(path.LastIndexOf('/') + 1)..];
        return digest + "_" + string.Concat(segment.Select(static c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' ? c : '_'));
    }
}
