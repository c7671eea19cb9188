namespace Trn.Game.Tutorial;

/// <summary>Steps of the in-battle ability tutorial.</summary>
public enum GameTutorialAbilityStates
{
    NotStarted = 0,
    ShowMsgBox = 1,
    ShowDragAndDropTutorial = 2,
    AwaitingAbilityDragAndDrop = 3,
    Finished = 4,
}
