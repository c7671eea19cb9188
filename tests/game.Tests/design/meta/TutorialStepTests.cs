/*
 * Checks what loading does to tutorial steps beyond reading their bytes. Files are written in
 * memory and loaded with or without the CacheReference hook, which replaces absent reward maps by
 * empty ones but leaves an absent prerequisite list absent. The last test alters a written file to
 * make a reference point at the wrong kind of step.
 */
using Game.Tests.Fixtures;
using Game.Tests.ReferenceData;
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Meta;

public class TutorialStepTests
{
    /// <summary>
    /// Byte offset of the first map's count: 4 bytes of kind, 4 of length and 4 of id precede it.
    /// </summary>
    private const int HiddenRewardsCount = 12;
    private const int RewardsCount = 16;

    private static readonly EntityRefId StepId = new("step");

    [Fact]
    public void BothAbsentMapsLoadAbsentAndTheHookMakesThemEmptyWithoutChangingTheRecordSize()
    {
        var file = ReferenceFiles.Write(new GameplayTutorialStepRef { id = StepId });

        // Passing false loads the step without the hook, which exposes the maps as stored.
        var raw = Reference.CreateFromStream(new MemoryStream(file), false).Get<GameplayTutorialStepRef>(StepId);
        var hooked = ReferenceFiles.Load(file).Get<GameplayTutorialStepRef>(StepId);
        var record = Write(hooked);

        Assert.Null(raw.rewards);
        Assert.Null(raw.hiddenRewards);
        Assert.Empty(hooked.rewards!);
        Assert.Empty(hooked.hiddenRewards!);
        // An absent map takes 4 bytes for -1 and an empty one 4 bytes for 0, so the size stays 12
        // + 4 + 4 = 20.
        Assert.Equal(20, record.Length);
        Assert.Equal((0, 0), (Int32At(record, HiddenRewardsCount), Int32At(record, RewardsCount)));
    }

    [Fact]
    public void TheHookKeepsPresentMapsAndRunningItAgainChangesNothing()
    {
        var rewards = new Dictionary<EntityRefId, long>();
        var step = new GameplayTutorialStepRef { rewards = rewards };

        step.CacheReference();
        var hidden = step.hiddenRewards;
        step.CacheReference();

        Assert.Same(rewards, step.rewards);
        Assert.NotNull(hidden);
        Assert.Same(hidden, step.hiddenRewards);
    }

    [Fact]
    public void AnAbsentPrerequisiteListStaysAbsentAfterTheHook()
    {
        var file = ReferenceFiles.Write(new TutorialReplayOldMissionRef { id = StepId, losesInRow = 3 });

        Assert.Null(ReferenceFiles.Load(file).Get<TutorialReplayOldMissionRef>(StepId).runWhenFinished);
    }

    [Fact]
    public void AConfigurationNamingAStepOfTheWrongKindFailsTheLoadWithAnInvalidCast()
    {
        var flow = new DesignFixture().Flow;
        var file = ReferenceFiles.Write(flow.TutorialConfig);
        // The kind number and record length that begin the BuyHero record.
        var header = ReferenceFiles.Int32(130, 25);
        var at = IndexOf(file, header);

        Assert.IsType<TutorialBuyHeroRef>(ReferenceFiles.Load(file).Get<TutorialMetaStepRef>(flow.BuyHero.id));
        // The pattern must occur only once, or the patch could hit unrelated bytes.
        Assert.Equal(-1, IndexOf(file[(at + 1)..], header));
        // Only the kind number changes; the length stays, so the records that follow still line
        // up. This edits the array in place and therefore has to come after the successful load
        // above.
        ReferenceFiles.Int32(133).CopyTo(file, at);
        Assert.Throws<InvalidCastException>(() => ReferenceFiles.Load(file));
    }

    private static int IndexOf(byte[] bytes, byte[] part) => bytes.AsSpan().IndexOf(part);
}
