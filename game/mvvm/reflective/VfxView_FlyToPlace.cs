/*
 * Run is stepped by the engine: its first step fixes both end points and the start time, and each
 * step sets the position from the elapsed time until the duration has passed. If the lookup finds
 * no place, it ends without moving.
 */
using System.Collections;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Flies from the record's origin to where the marked place stood at the start, along the curve, in game time.</summary>
public sealed class VfxView_FlyToPlace : VfxView
{
    public float duration;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public string targetPlaceMarker = string.Empty;

    public override IEnumerator Run(VfxData data, IVfxTransformCollection vfxTransforms)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(vfxTransforms);
        var place = vfxTransforms.TryGet(targetPlaceMarker);
        if (place is null)
        {
            yield break;
        }

        var from = data.origin.transform.position;
        var to = place.position;
        var start = Runtime.Time.time;
        while (true)
        {
            var elapsed = (float)(Runtime.Time.time - start);
            // With duration 2 and elapsed 0.5 the curve is read at 0.25. A duration of zero or
            // less reads it at 1, which avoids the division, and the loop ends after that one
            // placement.
            var progress = Math.Clamp(curve.Evaluate(duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f), 0f, 1f);
            transform.position = from + (to - from) * progress;
            if (elapsed >= duration)
            {
                yield break;
            }

            yield return null;
        }
    }
}
