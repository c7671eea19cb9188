/*
 * Kills a child process at a varying moment of its save loop and then loads what it left behind.
 * Five rounds share one folder, so later children start from a save that an earlier kill may have
 * interrupted.
 */
using System.Diagnostics;
using Game.Tests.Rules;
using Platform.Engine;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Protocol.Offline;

public sealed class KilledSaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("killed-save-").FullName;

    [Fact]
    public async Task AProcessKilledWhileSavingLeavesAReadableSave()
    {
        // The seed repeats the delays on each run, but where a kill lands still depends on timing.
        var random = new System.Random(7);
        for (var round = 0; round < 5; round++)
        {
            using var child = StartSaveLoop();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            // Without this wait the delay would be spent on the child's start-up.
            Assert.Equal("ready", await child.StandardOutput.ReadLineAsync(timeout.Token));
            await Task.Delay(random.Next(5, 150), timeout.Token);
            child.Kill(entireProcessTree: true);
            // The child must be gone before its files are read here.
            await child.WaitForExitAsync(timeout.Token);

            using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = Path.Combine(folder, "content") });
            var saved = new OfflineSaveStorage(RulesWorld.Codec()).Load();
            // Which name was saved last depends on the kill, so only its prefix is checked.
            Assert.StartsWith("n", saved.player!.nickName);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Process StartSaveLoop()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(SaveLoopProgram).Assembly.Location);
        start.ArgumentList.Add("save-loop");
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }
}
