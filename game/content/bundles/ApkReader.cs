/*
 * Drives a Java extraction job from C#: the constructor creates the Java reader, Extract starts a
 * job on it and waits frame by frame, and Dispose releases it. Progress is written into the
 * caller's object while the job runs.
 */
using System.Reactive.Linq;
using Platform.Android;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.AssetManager;

/// <summary>The Android plug-in's package reader: copies entries of the running package to files.</summary>
public sealed class ApkReader : IDisposable
{
    /// <summary>The plug-in's Java class of the reader.</summary>
    public const string ReaderClass = "com.trn.apkreader.ApkReader";

    private AndroidJavaObject? _apkReaderObject;

    public ApkReader(int bufferSize, int maxConcurrentOperations)
    {
        _apkReaderObject = new AndroidJavaClass(ReaderClass).CallStatic<AndroidJavaObject>("CreateApkReader", Application.dataPath, bufferSize, maxConcurrentOperations);
    }

    /// <summary>Copies sources[i] to destinations[i], polling the job once per frame; an error text fails the task with it.</summary>
    public async Task Extract(string[] sources, string[] destinations, ExtractionProgress? progress, CancellationToken cancellationToken)
    {
        // The target folders are created before the job starts; CreateDirectory accepts a folder
        // that already exists.
        foreach (var destination in destinations)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        }

        if (progress is not null)
        {
            progress.filesToDecompress = sources.Length;
        }

        // The field is null after Dispose, so a late call fails here before a job is started.
        var reader = _apkReaderObject ?? throw new ObjectDisposedException(nameof(ApkReader));
        var job = reader.Call<AndroidJavaObject>("Extract", sources, destinations);
        try
        {
            while (!job.Call<bool>("GetIsFinished"))
            {
                if (progress is not null)
                {
                    progress.filesDecompressed = job.Call<int>("GetExtractedFiles");
                }

                await Runtime.Current.NextFrame();
            }

            // A null or empty text counts as success.
            if (job.Call<string?>("GetError") is { Length: > 0 } error)
            {
                throw new StreamingAssetsExtractionException(error);
            }
        }
        finally
        {
            // Runs on every way out, after a normal finish as well as after an exception.
            job.Call("Cancel");
        }
    }

    public void Dispose()
    {
        // Clearing the field makes a second Dispose do nothing.
        if (_apkReaderObject is { } reader)
        {
            reader.Call("Dispose");
            _apkReaderObject = null;
        }
    }
}
