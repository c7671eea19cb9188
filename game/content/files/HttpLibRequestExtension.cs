using System.Reactive.Linq;
using Platform.Engine;
using Platform.HttpLib;
using Platform.Reactive;

namespace Trn.DownloadableFiles;

/// <summary>Aborts that never fail, for requests that may have ended meanwhile.</summary>
public static class HttpLibRequestExtension
{
    /// <summary>Aborts a request that has not ended; any failure is swallowed.</summary>
    public static void AbortCarefully(this HttpLibRequest request)
    {
        try
        {
            if (request.State < HttpLibRequestState.Finished)
            {
                request.Abort();
            }
        }
        catch (Exception)
        {
            // The request is gone already.
        }
    }

    /// <summary>Fire and forget: on the next frame of <paramref name="runtime"/>, the same as <see cref="AbortCarefully"/>.</summary>
    public static void AbortCarefullyAsync(this HttpLibRequest request, Runtime runtime) =>
        runtime.Dispatch(async () =>
        {
            try
            {
                await runtime.NextFrame();
                request.AbortCarefully();
            }
            catch (Exception)
            {
                // Nothing to report for a request given up.
            }
        });
}
