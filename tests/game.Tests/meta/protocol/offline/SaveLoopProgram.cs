using Game.Tests.Rules;
using Platform.Engine;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Protocol.Offline;

/// <summary>
/// The entry point of this assembly, run as a child process by <see cref="KilledSaveTests"/>: "save-loop folder" saves
/// a changing state in the folder's offline save until the process is killed.
/// </summary>
public static class SaveLoopProgram
{
    public static int Main(string[] args)
    {
        if (args is not ["save-loop", var folder])
        {
            return 2;
        }

        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = Path.Combine(folder, "content") });
        var storage = new OfflineSaveStorage(RulesWorld.Codec());
        var state = RulesWorld.NewState(new Fixtures.DesignFixture());
        for (var i = 0L; ; i++)
        {
            state.player!.nickName = "n" + i;
            state.heroes!.addCounter = (int)(i % 1000);
            storage.Save(state);
            if (i == 0)
            {
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }
}
