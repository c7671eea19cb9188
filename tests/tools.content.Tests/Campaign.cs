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

    public void Record(int mission, bool win)
    {
        Battles++;
        FirstBattleWon |= Battles == 1 && mission == 0 && win;
        LostBeforeLastMission |= !win && mission < 11;
        Log.Add($"{mission + 1}{(win ? "W" : "L")}");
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
