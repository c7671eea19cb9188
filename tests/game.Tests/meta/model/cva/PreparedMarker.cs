/*
 * Counts the calls to Prepare, so a test can assert how often a presenter prepared it; enabling
 * does nothing.
 */
using Trn.Kap.Meta.Model;

namespace Game.Tests.Meta.Model.Cva;

/// <summary>A test-device marker that counts its preparations.</summary>
public sealed class PreparedMarker : ITestDeviceMarker
{
    public int Prepared { get; private set; }

    public void Prepare() => Prepared++;

    public void Enable()
    {
    }

    public void Disable()
    {
    }

    public bool IsEnabled() => false;
}
