/*
 * Serves byte content by name from memory, with faults a test can choose per file. Tests fill the
 * store while requests read it, so both maps are concurrent. A request enters at Handle, which
 * counts GETs, settles the 404 and 304 cases, sets the headers and finishes a HEAD itself. A GET
 * goes on to Body, which applies the stall, the drip and the cut in that order.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Game.TestServer;

/// <summary>The files at "/files/{name}": GET and HEAD, ETag and If-None-Match (304), 404 for a missing name.</summary>
public sealed class FileStore
{
    public const string Path = "/files/";

    private readonly ConcurrentDictionary<string, ServedFile> _files = new();
    /// <summary>
    /// Kept apart from the files, so a count includes requests that end in 404 or 304 and outlives
    /// Put and Remove.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _gets = new();

    public void Put(string name, ServedFile file) => _files[name] = file;

    public void Remove(string name) => _files.TryRemove(name, out _);

    /// <summary>How many GET requests asked for <paramref name="name"/>.</summary>
    public int GetsOf(string name) => _gets.GetValueOrDefault(name);

    internal async Task Handle(HttpContext context, string name)
    {
        var isGet = HttpMethods.IsGet(context.Request.Method);
        if (isGet)
        {
            _gets.AddOrUpdate(name, 1, (_, n) => n + 1);
        }

        var response = context.Response;
        if (!_files.TryGetValue(name, out var file))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        if (file.ETag is not null)
        {
            response.Headers.ETag = file.ETag;
            // The header must equal the stored tag as a whole, quotes included, for the 304 to be
            // sent.
            if (context.Request.Headers.IfNoneMatch == file.ETag)
            {
                response.StatusCode = StatusCodes.Status304NotModified;
                return;
            }
        }

        if (file.WithContentLength)
        {
            response.ContentLength = file.Content.Length;
        }

        if (!isGet)
        {
            // A stalled file keeps a HEAD waiting for its headers.
            if (file.StallBeforeBody > TimeSpan.Zero)
            {
                // The empty continuation absorbs the cancellation when the client leaves, so the
                // await does not throw and the check below decides whether to answer.
                await Task.Delay(file.StallBeforeBody, context.RequestAborted).ContinueWith(_ => { }, TaskScheduler.Default);
            }

            if (!context.RequestAborted.IsCancellationRequested)
            {
                await response.StartAsync();
            }

            return;
        }

        await Body(context, file);
    }

    private static async Task Body(HttpContext context, ServedFile file)
    {
        var response = context.Response;
        var aborted = context.RequestAborted;
        try
        {
            if (file.StallBeforeBody > TimeSpan.Zero)
            {
                // Sends the headers ahead of the stall, so the client already has the status while
                // it waits for the first byte.
                await response.StartAsync(aborted);
                await Task.Delay(file.StallBeforeBody, aborted);
            }

            // Content-Length was set from the full content, so 10 bytes cut after 4 still announce
            // 10 when the length is sent.
            var length = file.CutAfterBytes ?? file.Content.Length;
            if (file.DripPause > TimeSpan.Zero || file.DripGate is not null)
            {
                // The last piece is shortened to fit: a length of 5 with a DripSize of 2 goes out
                // as 2, 2 and 1. DripSize must be positive for the loop to advance.
                for (var sent = 0; sent < length; sent += file.DripSize)
                {
                    if (file.DripGate is { } gate)
                    {
                        await gate.WaitAsync(aborted);
                    }

                    await response.Body.WriteAsync(file.Content.AsMemory(sent, Math.Min(file.DripSize, length - sent)), aborted);
                    await response.Body.FlushAsync(aborted);
                    await Task.Delay(file.DripPause, aborted);
                }
            }
            else
            {
                await response.Body.WriteAsync(file.Content.AsMemory(0, length), aborted);
            }

            if (file.CutAfterBytes is not null)
            {
                // Pushes the partial body out before the abort drops the connection.
                await response.Body.FlushAsync(aborted);
                context.Abort();
            }
        }
        catch (OperationCanceledException)
        {
            // The client went away.
        }
    }
}
