namespace Content.Tests;

/// <summary>What one simulated player's way through the missions looked like.</summary>
public sealed class Campaign
{
    public int Battles { get; private set; }

    public bool FirstBattleWon { get; private set; }

    public bool LostBeforeLastMission { get; private set; }

    /// <summary>Upgrades made before the sixth mission was first won.</summary>
    public int UpgradesBeforeMissionSix { get; private set; }

    public bool Finished { get; set; }

    public List<string> Log { get; } = [];

    /// <summary>The lost battles, by the mission's index.</summary>
    public Dictionary<int, List<BattleOutcome>> Losses { get; } = [];

    public void Record(int mission, BattleOutcome outcome)
    {
        Battles++;
        FirstBattleWon |= Battles == 1 && mission == 0 && outcome.Won;
        LostBeforeLastMission |= !outcome.Won && mission < 11;
        if (!outcome.Won)
        {
            (Losses.TryGetValue(mission, out var lost) ? lost : Losses[mission] = []).Add(outcome);
        }

        Log.Add(outcome.Won ? $"{mission + 1}W" : $"{mission + 1}L{outcome.Seconds:0}/{outcome.UnderAttack:0}s");
    }

    public void Upgrades(int missionsWon, int count)
    {
        if (missionsWon < 6)
        {
            UpgradesBeforeMissionSix += count;
        }
    }

    public override string ToString() => $"{Battles} battles: {string.Join(" ", Log)}";
}
