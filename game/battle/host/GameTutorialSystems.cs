using Trn.Game.Tutorial;

namespace Trn.Game.Simulation;

/// <summary>The in-battle tutorial's systems: the ability lesson while it is due and can be shown, else nothing.</summary>
public sealed class GameTutorialSystems : Feature
{
    public GameTutorialSystems(Contexts contexts)
    {
        var tutorial = contexts.gameTutorial;
        if (tutorial.playerPrefs != null && tutorial.showMetaTutorialMessageWindow != null && tutorial.config?.tutorialAbility is { } lesson
            && GameTutorialSystemHelpers.IsGameTutorialActive(tutorial, lesson))
        {
            Add(new GameTutorialAbilitySystem(tutorial, contexts.view, contexts.input, contexts.game));
        }
    }
}
