/*
 * Builds the inputs for the codec comparison in memory, without files. GameState fills a State
 * from one seeded Random that it also passes to Hero, so the content depends on the order of the
 * draws. Adding, removing or moving a draw changes the values after it, and with them the JSON
 * that the benchmarks measure.
 */
using static Bench.Json.BenchShapes;

namespace Bench.Json;

/// <summary>Deterministic sample data: a small command and a game state of about 1 MB of JSON.</summary>
public static class BenchSamples
{
    /// <summary>
    /// The quotes inside the name make an encoder escape characters and a decoder undo it, even in
    /// this small message.
    /// </summary>
    public static Message Command() => new()
    {
        id = 17,
        command = "changeNickname",
        version = "1.4.2",
        parameters = new RenameParameters { name = "Starlight \"Nova\"", version = "1.4.2", utcTime = 1714558830123 },
    };

    public static State GameState()
    {
        // The fixed seed gives the same sequence on each call, so runs on the same runtime see
        // equal data.
        var random = new Random(7);
        var state = new State { playerId = 123456789, nickname = "Player One", dataVersion = 42 };
        foreach (var currency in new[] { "gold", "gems", "energy", "tokens", "dust" })
        {
            state.currencies[currency] = random.NextInt64(0, 10_000_000);
        }

        // Heroes, with their nested stats and equipment, make up the bulk of the encoded size, so
        // this count is the main lever on it.
        for (var h = 0; h < 2100; h++)
        {
            state.heroes.Add(Hero(random, h));
        }

        for (var m = 0; m < 600; m++)
        {
            state.missions.Add(new Mission
            {
                refId = "mission_" + m,
                stars = random.Next(4),
                attempts = random.Next(50),
                bestTime = random.NextInt64(10_000, 900_000),
                completed = random.Next(2) == 0,
            });
        }

        for (var t = 0; t < 200; t++)
        {
            state.finishedTutorialSteps.Add("tutorial_step_" + t);
            state.counters["counter_" + t] = random.Next(1000);
        }

        return state;
    }

    /// <summary>
    /// Index sets the ids and names, random the numbers. Names repeat through the remainders: hero
    /// 45 gets hero_5, ability_11 and ability_22.
    /// </summary>
    private static Hero Hero(Random random, int index)
    {
        var hero = new Hero
        {
            id = 1_000_000 + index,
            refId = "hero_" + (index % 40),
            level = random.Next(1, 80),
            experience = random.Next(100_000),
            rank = random.Next(1, 6),
            inSquad = index < 5,
            stats = new()
            {
                ["attack"] = Math.Round(random.NextDouble() * 1000, 2),
                ["defense"] = Math.Round(random.NextDouble() * 1000, 2),
                ["health"] = Math.Round(random.NextDouble() * 10000, 1),
                ["speed"] = Math.Round(random.NextDouble() * 10, 3),
            },
            abilities = ["ability_" + (index % 17), "ability_" + (index % 23)],
        };
        for (var e = 0; e < 3; e++)
        {
            // Item ids stay unique because e is below 10: hero 12 gets 120, 121 and 122. The
            // rarity draw of 0 to 3 covers the four enum members.
            hero.equipment.Add(new Item
            {
                id = (index * 10) + e,
                refId = "equipment_" + ((index + e) % 60),
                level = random.Next(1, 30),
                rarity = (Rarity)random.Next(4),
                bonus = Math.Round(random.NextDouble(), 4),
            });
        }

        return hero;
    }
}
