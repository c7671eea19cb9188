using Orn.Platform;
using Platform.Android;

namespace Core.Tests.platform;

[Collection(PlatformStaticsCollection.Name)]
public class InformationTests
{
    [Theory]
    [InlineData(6.0, true)]
    [InlineData(5.99, false)]
    [InlineData(10.1, true)]
    public void ATabletHasADiagonalOfSixInchesOrMore(double inches, bool tablet)
    {
        using var engine = new TestRuntime();
        var before = DesktopDeviceInfo.FallbackScreenDiagonalInches;
        // The fallback is shared by the whole process, so the old value is put back in the finally
        // block even when the assertion fails. The cases 6.0 and 5.99 fix the limit as inclusive.
        DesktopDeviceInfo.FallbackScreenDiagonalInches = inches;
        try
        {
            Assert.Equal(tablet, Information.isTablet);
        }
        finally
        {
            DesktopDeviceInfo.FallbackScreenDiagonalInches = before;
        }
    }

    [Fact]
    public void DeviceQueriesAnswerFromTheDesktop()
    {
        using var engine = new TestRuntime();

        Assert.True(Information.CheckPermission("android.permission.INTERNET"));
        Assert.InRange(Information.GetFileSystemFreeSize(), 1, Information.GetFileSystemSize());
        Assert.Matches("^[0-9a-f]{16}$", Information.androidId);
        // Asked twice on purpose: the id must stay the same between calls, not just have the right
        // form.
        Assert.Equal(Information.androidId, Information.androidId);
        Assert.Throws<NotSupportedException>(() => Information.identifierForVendor);
    }
}
