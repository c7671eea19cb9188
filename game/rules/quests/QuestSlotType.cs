namespace Trn.Ost.Portable;

/// <summary>The kind of a quest slot.</summary>
public enum QuestSlotType
{
    Default = 0,
    Daily = 1,
    Story = 2,
}
