namespace Trn.Ost.Portable;

/// <summary>Names a quest slot by its position in the active slots.</summary>
public struct QuestSlotId(int id, QuestSlotType type)
{
    public int id = id;
    public QuestSlotType type = type;
}
