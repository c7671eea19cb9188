/*
 * Binds the experience labels to one shared text, and each level-up label to the entry of
 * levelDeltas at the same index. The order of the label array must therefore match the squad
 * order. Gains beyond the last label are not shown.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>The experience labels and, per squad position, the level-up label, hidden for a hero who gained no level.</summary>
public sealed class MissionWinDialogView : View<MissionWinDialogViewModel>
{
    public const string XpFormat = "LID_WIN_XP_FORMAT";
    public const string LevelFormat = "LID_WIN_LEVEL_FORMAT";

    public Text[] xpLabels = [];

    public Text[] levelUpLabels = [];

    public override void Bind(MissionWinDialogViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(typedBinder);
        ArgumentNullException.ThrowIfNull(container);
        foreach (var label in xpLabels)
        {
            typedBinder.BindLocalizedTextStaticFormat(label, XpFormat, null, null, container).WithArg("value", viewModel.missionXpCount);
        }

        var deltas = viewModel.levelDeltas;
        for (var i = 0; i < levelUpLabels.Length; i++)
        {
            // The bounds test comes first, so a template may hold more labels than the squad has
            // heroes. With gains 0 and 2 and three labels, only the second label is shown.
            var gained = i < deltas.Count && deltas[i] > 0;
            levelUpLabels[i].sceneObject.SetActive(gained);
            if (gained)
            {
                typedBinder.BindLocalizedTextStaticFormat(levelUpLabels[i], LevelFormat, null, null, container).WithArg("value", deltas[i]);
            }
        }
    }
}
