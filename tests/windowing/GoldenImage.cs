using System.Runtime.CompilerServices;
using Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Game.WindowTesting;

/// <summary>
/// Compares a drawn frame with a checked-in PNG in the calling test project's golden/ folder (copied beside its
/// assembly) within a small per-pixel tolerance. A failing comparison writes the actual picture and a diff (mismatches
/// in red) beside the test assembly and names them. With UPDATE_GOLDEN=1 the frame is compared with the calling project's
/// source golden/ folder (the folder of the nearest project file above the caller) and written there when missing or different.
/// </summary>
public static unsafe class GoldenImage
{
    /// <summary>Largest difference of one channel that still counts as equal (anti-aliasing varies a little).</summary>
    private const int ChannelTolerance = 24;

    /// <summary>Share of pixels that may differ beyond the tolerance.</summary>
    private const double MismatchShare = 0.005;

    public static void AssertMatches(FramePixels frame, string name, [CallerFilePath] string callerFile = "")
    {
        var update = Environment.GetEnvironmentVariable("UPDATE_GOLDEN") == "1";
        // An update compares with the source folder it writes into: the build's copy may be one deleted or redrawn since.
        var reference = update ? SourcePath(callerFile, name) : Path.Combine(AppContext.BaseDirectory, "golden", name + ".png");
        if (!File.Exists(reference))
        {
            Assert.True(update, $"No golden picture {name}.png: run the test with UPDATE_GOLDEN=1 to write it, then check it in");
            Write(frame.Width, frame.Height, frame.Rgba, SourcePath(callerFile, name));
            return;
        }

        var (width, height, expected) = Read(reference);
        byte[]? diff = null;
        var mismatches = width == frame.Width && height == frame.Height ? Diff(frame.Rgba, expected, out diff) : -1;
        if (mismatches >= 0 && mismatches <= MismatchShare * width * height)
        {
            return;
        }

        if (update)
        {
            Write(frame.Width, frame.Height, frame.Rgba, SourcePath(callerFile, name));
            return;
        }

        var output = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "golden-failures")).FullName;
        var actualPath = Path.Combine(output, name + ".actual.png");
        Write(frame.Width, frame.Height, frame.Rgba, actualPath);
        if (mismatches < 0)
        {
            Assert.Fail($"{name}: the frame is {frame.Width}x{frame.Height}, the golden picture {width}x{height}; actual: {actualPath}");
        }

        var diffPath = Path.Combine(output, name + ".diff.png");
        Write(width, height, diff!, diffPath);
        Assert.Fail($"{name}: {mismatches} of {width * height} pixels differ beyond {ChannelTolerance}/255; actual: {actualPath}, diff: {diffPath}");
    }

    private static int Diff(ReadOnlySpan<byte> actual, byte[] expected, out byte[] diff)
    {
        diff = new byte[expected.Length];
        var mismatches = 0;
        for (var i = 0; i < expected.Length; i += 4)
        {
            var differs = false;
            for (var c = 0; c < 3; c++)
            {
                differs |= Math.Abs(actual[i + c] - expected[i + c]) > ChannelTolerance;
            }

            // Mismatches in red over a faded copy of the reference.
            diff[i] = differs ? (byte)255 : (byte)(expected[i] / 4 + 160);
            diff[i + 1] = differs ? (byte)0 : (byte)(expected[i + 1] / 4 + 160);
            diff[i + 2] = differs ? (byte)0 : (byte)(expected[i + 2] / 4 + 160);
            diff[i + 3] = 255;
            mismatches += differs ? 1 : 0;
        }

        return mismatches;
    }

    private static string SourcePath(string callerFile, string name)
    {
        var folder = Path.GetDirectoryName(callerFile);
        while (folder is not null && !Directory.EnumerateFiles(folder, "*.csproj").Any())
        {
            folder = Path.GetDirectoryName(folder);
        }

        return Path.Combine(folder ?? throw new InvalidOperationException($"No project file above {callerFile}"), "golden", name + ".png");
    }

    private static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        var image = LoadImage(path);
        try
        {
            ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            return (image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray());
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static void Write(int width, int height, ReadOnlySpan<byte> rgba, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Frames are read back with alpha from the blending; references are opaque.
        var opaque = rgba.ToArray();
        for (var i = 3; i < opaque.Length; i += 4)
        {
            opaque[i] = 255;
        }

        fixed (byte* pixels = opaque)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Assert.True(ExportImage(image, path), $"Could not write {path}");
        }
    }
}
