/*
 * Writes the current frame number on each Draw, leaving the text unchanged while the game context
 * has no time component.
 */
using System.Globalization;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Shows the battle's frame number.</summary>
public sealed class TimeDebugView : View
{
    public Text? _frameText;

    public override void Draw()
    {
        if (_frameText != null && contexts is { game.hasTime: true } battle)
        {
            _frameText.text = battle.game.time.frame.ToString(CultureInfo.InvariantCulture);
        }
    }
}
