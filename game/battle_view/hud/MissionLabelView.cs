using Orn.Localization;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Shows the mission's localized title.</summary>
public sealed class MissionLabelView : View
{
    public Text? _missionLabel;

    public override void Activate()
    {
        if (_missionLabel != null)
        {
            _missionLabel.text = contexts!.view.localization.GetStringSafe(new LocalizedStringId(contexts.game.parameters.mission!.title ?? string.Empty, null));
        }
    }
}
