/*
 * Defines the data that the codecs are compared on, mixing nested objects, lists, string-keyed
 * maps, an enum and nullable strings. Most members are public fields, while TimedParameters uses
 * properties, so a serializer must handle both to carry the complete data.
 */
namespace Bench.Json;

/// <summary>Message and game-state shapes written and read by every codec of the comparison.</summary>
public static class BenchShapes
{
    /// <summary>
    /// Values run from 0 to 3; BenchSamples casts a random number in that range to this type, so a
    /// change in the member count must be matched there.
    /// </summary>
    public enum Rarity
    {
        Common,
        Rare,
        Epic,
        Legendary,
    }

    public class TimedParameters
    {
        public string? version { get; set; }

        public long utcTime { get; set; }
    }

    /// <summary>
    /// Combines two inherited properties with a field of its own, so one object exercises both
    /// kinds of member.
    /// </summary>
    public sealed class RenameParameters : TimedParameters
    {
        public string? name;
    }

    public sealed class Message
    {
        public int id;
        public string? command;
        public string? version;
        public RenameParameters? parameters;
    }

    public sealed class Item
    {
        public long id;
        public string? refId;
        public int level;
        public Rarity rarity;
        public double bonus;
    }

    public sealed class Hero
    {
        public long id;
        public string? refId;
        public int level;
        public int experience;
        public int rank;
        public bool inSquad;
        /// <summary>
        /// Collections start empty rather than null, so sample code can add to them directly.
        /// </summary>
        public Dictionary<string, double> stats = [];
        public List<Item> equipment = [];
        public List<string> abilities = [];
    }

    public sealed class Mission
    {
        public string? refId;
        public int stars;
        public int attempts;
        public long bestTime;
        public bool completed;
    }

    public sealed class State
    {
        public long playerId;
        public string? nickname;
        public int dataVersion;
        public Dictionary<string, long> currencies = [];
        public List<Hero> heroes = [];
        public List<Mission> missions = [];
        public List<string> finishedTutorialSteps = [];
        public Dictionary<string, int> counters = [];
    }
}
