/*
 * Gives each refusal reason its own bit, from 1 to 8, and keeps 0 for a node that can be saved.
 */
namespace Trn.BehaviourTree.Portable;

/// <summary>Why a behaviour-tree node cannot be saved.</summary>
public static class CanSaveBehaviourTreeCheckFlags
{
    public const string Context = "CanSaveBehaviourTree";
    public const int NoError = 0;
    public const int NullReference = 1;
    public const int AlreadySaved = 2;
    public const int NotSavable = 4;
    public const int EmptyId = 8;
}
