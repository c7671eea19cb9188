using Trn.Game;

namespace Trn.Game.Tutorial;

/// <summary>Whether a battle tutorial step is still due for the player: one stored bool per step, under the step's id.</summary>
public static class GameTutorialSystemHelpers
{
    /// <summary>False for a disabled step; otherwise the stored flag, true (due) when missing.</summary>
    public static bool IsGameTutorialActive(GameTutorialContext tutorialContext, GameTutorialBaseRef tutorialRef) =>
        tutorialRef.enabled && tutorialContext.playerPrefs.GetBool(tutorialRef.id.ToString()!, true);

    public static void SetGameTutorialFinished(GameTutorialContext tutorialContext, GameTutorialBaseRef tutorialRef) =>
        tutorialContext.playerPrefs.SetBool(tutorialRef.id.ToString()!, false);
}
