/*
 * Writes a map point's block and position into its text, adding one to both zero-based indices:
 * group 0, point 4 gives "1-5". A text that is not alive is left alone.
 */
using System.Globalization;
using Platform.Engine;

namespace Trn.Meta.Views;

/// <summary>The point's number, "block-position" counted from 1.</summary>
public sealed class MissionPointLabelView : Behaviour, IMissionMapPoint
{
    public Text? _text;

    public void SetIndices(int groupIndex, int pointIndex)
    {
        if (EngineObject.IsAlive(_text))
        {
            _text!.text = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", groupIndex + 1, pointIndex + 1);
        }
    }
}
