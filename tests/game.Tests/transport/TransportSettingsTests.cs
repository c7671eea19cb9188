/*
 * Checks how transport settings are read from a string dictionary: keys that are present replace
 * the defaults, and a value that cannot be used raises an error naming its key.
 */
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class TransportSettingsTests
{
    [Fact]
    public void MissingKeysKeepTheRegisteredDefaultsAndPresentOnesAreRead()
    {
        var settings = TransportSettings.Read(new Dictionary<string, string>
        {
            ["newTransport-requestAttempts"] = "2",
            ["newTransport-pauseBeforeRetry"] = "0.05",
        });

        // The pause is written in seconds, so "0.05" becomes 50 ms.
        Assert.Equal((2, TimeSpan.FromMilliseconds(50)), (settings.RequestAttempts, settings.PauseBeforeRetry));
        // Neither time-out key was given, so both stay at 10 seconds.
        Assert.Equal((TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10)), (settings.RequestTimeout, settings.AuthenticateTimeout));
    }

    /// <summary>
    /// One row is not a number at all, the other parses but is negative; both must end in the same
    /// exception type.
    /// </summary>
    [Theory]
    [InlineData("newTransport-requestAttempts", "three")]
    [InlineData("newTransport-requestTimeout", "-1")]
    public void AnUnreadableValueNamesItsKey(string key, string value)
    {
        var error = Assert.Throws<FormatException>(() => TransportSettings.Read(new Dictionary<string, string> { [key] = value }));

        Assert.Contains("\"" + key + "\"", error.Message);
    }
}
