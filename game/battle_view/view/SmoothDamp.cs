/*
 * Computes one time step of the spring; the caller keeps the velocity between calls and passes it
 * back by reference.
 */
using System.Numerics;

namespace Trn.Game.View;

/// <summary>A critically damped spring towards a target, without speed limit; it never passes the target.</summary>
public static class SmoothDamp
{
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        // Keeps the division below away from zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates exp(-x). From 0 to 10 at rest, with smoothTime 1 and deltaTime 0.5, x is 1,
        // decay about 0.368 and next about 2.63.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        // A positive product means next lies beyond the target, so the step ends there at rest.
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }

        return next;
    }
}
