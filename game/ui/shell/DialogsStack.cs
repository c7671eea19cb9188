namespace Trn.Game.UI;

/// <summary>The stack a dialog sorts in among the open ones.</summary>
public sealed record DialogsStack(int index)
{
    /// <summary>The battle's own dialogs.</summary>
    public static readonly DialogsStack gameplaySettings = new(2);
}
