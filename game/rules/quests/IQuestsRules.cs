namespace Trn.Ost.Portable;

/// <summary>Active quest slots, their progress and rewards, and the completed story quests.</summary>
public interface IQuestsRules
{
}
