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
            var title = contexts!.game.parameters.mission!.title ?? string.Empty;
            // A battle opened without localization shows the key.
            _missionLabel.text = contexts.view.localization is { } localization ? localization.GetStringSafe(new LocalizedStringId(title, null)) : title;
        }
    }
}
