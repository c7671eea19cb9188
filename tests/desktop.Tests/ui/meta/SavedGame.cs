using Game.Tests.Rules;
using Game.Tests.Ui.Meta;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Desktop.Tests.Ui.Meta;

/// <summary>A data folder's saved game changed by the game's own rules; the folder's other files stay as they were.</summary>
internal static class SavedGame
{
    public static Dictionary<string, byte[]> Edit(Dictionary<string, byte[]> saved, Action<PlayRules, IReference> change)
    {
        var codec = RulesWorld.Codec();
        var name = saved.Keys.Single(file => file.StartsWith("offlineGameState_", StringComparison.Ordinal));
        var state = codec.Decode<GameState>(System.Text.Encoding.UTF8.GetString(saved[name]))!;
        var reference = ShippedDesign.Load();
        change(new PlayRules(state, reference, new TimeContextWrapper(new OfflineRequestTimeContext(DateTime.UtcNow)), new SilentEcoAnalytics(), new TimeOperations()), reference);
        return new Dictionary<string, byte[]>(saved) { [name] = System.Text.Encoding.UTF8.GetBytes(codec.Encode(state, null)) };
    }
}
