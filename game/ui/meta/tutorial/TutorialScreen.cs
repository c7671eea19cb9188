using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Rules;
using Trn.Windows;

namespace Trn.UI.Meta.Tutorial;

/// <summary>What the meta tutorial's steps read of the screens: the selected tab, the open dialogs, and the missions they point at.</summary>
internal sealed class TutorialScreen(IMetaUIModel uiModel, IWindowManager windows)
{
    public IMetaUIModel uiModel { get; } = uiModel;

    public bool IsTab(MainMenuTab tab) => uiModel.selectedBottomTab == tab;

    public bool NoDialog() => !windows.IsAnyDialogExists(null);

    /// <summary>No dialog but the tutorial's own messages.</summary>
    public bool NoDialogButTutorial() => !windows.GetActiveDialogs().Any(static dialog => dialog is not IMetaTutorialDialog);

    /// <summary>Every open dialog is of one of the types (none open also passes).</summary>
    public bool NoDialogBut(params Type[] types) => !windows.IsAnyDialogExistsExcept(types);

    public bool IsOpen(Type type) => windows.IsAnyDialogExists([type]);

    public IDisposable Highlight(UIElementId id) => uiModel.HighlightElement(id);

    /// <summary>On the first difficulty, the first mission not completed; the last one when all are.</summary>
    public static MissionRef CurrentMission(IReadOnlyMissionRules rules)
    {
        var difficulty = rules.GetListOfDifficulties()[0];
        var missions = rules.GetListOfMissions();
        return missions.FirstOrDefault(mission => !rules.IsCompleted(mission, difficulty)) ?? missions[^1];
    }

    /// <summary>On the first difficulty, the last of the unbroken run of completed missions from the start; null when the first is not completed.</summary>
    public static MissionRef? LastCompletedMission(IReadOnlyMissionRules rules)
    {
        var difficulty = rules.GetListOfDifficulties()[0];
        MissionRef? last = null;
        foreach (var mission in rules.GetListOfMissions())
        {
            if (!rules.IsCompleted(mission, difficulty))
            {
                break;
            }

            last = mission;
        }

        return last;
    }
}
