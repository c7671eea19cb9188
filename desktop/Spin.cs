using System.Numerics;
using Platform.Engine;

namespace Desktop;

/// <summary>Turns its object about the vertical axis, so a running loop can be seen.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 45f;

    protected override void Update()
    {
        var angle = degreesPerSecond * Time.deltaTime * MathF.PI / 180f;
        transform.localRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * transform.localRotation);
    }
}
