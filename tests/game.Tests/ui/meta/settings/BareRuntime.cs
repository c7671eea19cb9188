using Platform.Engine;

namespace Game.Tests.Ui.Meta.Settings;

/// <summary>A current headless run time over a temporary folder, as a given platform and version.</summary>
public sealed class BareRuntime : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-").FullName;

    public BareRuntime(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, string version = "1.4.2")
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = _folder, Platform = platform, Version = version });
        Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
