/*
 * Damages one small reference file in every place and checks how loading it ends. The sample is
 * written once into File; one test cuts it at each length, another writes extreme four-byte
 * numbers over each position. A cut must give the format error, while an overwritten number may
 * also load.
 */
using Trn.Game;
using Trn.Reference;
using static Game.Tests.ReferenceData.ReferenceFiles;

namespace Game.Tests.ReferenceData;

/// <summary>Damaged files fail with the reader's own errors, never with an out-of-range read, an allocation or a hang.</summary>
public class BadFileTests
{
    private static readonly byte[] File = Write(
        new EffectPresetRef
        {
            id = new EntityRefId("preset"),
            effect = new SetEffect
            {
                effects =
                [
                    new DamageEffect { amount = "atk" },
                    new SearchUnitEffect
                    {
                        query = new SearchUnitQuery
                        {
                            groups = SearchGroup.Mob,
                            area = new SphereSearchArea { radius = 3 },
                            filters = [new DistanceSearchFilter { axis = AxisMask.X }],
                        },
                        location = new TargetPointLocation(),
                    },
                ],
            },
        },
        new MissionSoundsRef { id = new EntityRefId("sounds"), ambientSoundIds = ["wind", "rain"] },
        new ShelterRef { id = new EntityRefId("shelter"), faction = new FactionRef { id = new EntityRefId("walls") } });

    [Fact]
    public void TheSampleLoads()
    {
        // Three entities are written but four load, because the faction nested in the shelter is
        // stored as an entity of its own.
        Assert.Equal(4, Load(File).Count());
    }

    [Fact]
    public void AFileCutAtAnyByteFailsWithTheReadersError()
    {
        // Runs from the empty file to one byte short; the full length is left out because it
        // loads.
        for (var length = 0; length < File.Length; length++)
        {
            var error = Record.Exception(() => Load(File[..length]));

            Assert.True(error is ReferenceFormatException, $"cut at {length}: {error}");
        }
    }

    [Fact]
    public void AHugeOrNegativeNumberAtAnyPositionLoadsOrFailsWithANamedError()
    {
        // Moves by one byte, not four, so the number also straddles neighbouring fields; the last
        // start is File.Length - 4.
        for (var position = 0; position + 4 <= File.Length; position++)
        {
            foreach (var value in new[] { int.MaxValue, 0x40000000, -2 })
            {
                // A fresh copy each time keeps the damage to one place and leaves the shared
                // sample whole.
                var file = (byte[])File.Clone();
                Int32(value).CopyTo(file, position);

                var error = Record.Exception(() => Load(file));

                Assert.True(
                    error is null or ReferenceException or InvalidCastException or NotSupportedException,
                    $"{value} at {position}: {error}");
            }
        }
    }
}
