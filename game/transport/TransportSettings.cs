/*
 * Turns a dictionary of configuration texts into one settings record that is fixed once built.
 * Read looks up each key on its own and passes the text found to Integer or Seconds, which parse
 * it the same way under any machine culture or throw. The fallback values live only in the
 * property initialisers, so reading an empty dictionary gives a record equal to a newly
 * constructed one.
 */
using System.Globalization;

namespace Trn.NewTransport;

/// <summary>The transport's settings, under their configuration keys, with the registered defaults.</summary>
public sealed record TransportSettings
{
    public const string RequestAttemptsKey = "newTransport-requestAttempts";
    public const string PauseBeforeRetryKey = "newTransport-pauseBeforeRetry";
    public const string RequestTimeoutKey = "newTransport-requestTimeout";
    public const string AuthenticateTimeoutKey = "newTransport-authenticate-requestTimeout";
    /// <summary>
    /// Shares its beginning with PauseBeforeRetryKey, yet the two are independent: setting one
    /// leaves the other at its own default.
    /// </summary>
    public const string NotifierPauseBeforeRetryKey = "newTransport-pauseBeforeRetry-notifier";
    public const string NotifierDelayBetweenPingKey = "newTransport-delayBetweenPing-notifier";

    public int RequestAttempts { get; init; } = 3;
    public TimeSpan PauseBeforeRetry { get; init; } = TimeSpan.FromSeconds(5);
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);
    public TimeSpan AuthenticateTimeout { get; init; } = TimeSpan.FromSeconds(10);
    public TimeSpan NotifierPauseBeforeRetry { get; init; } = TimeSpan.FromSeconds(5);
    public TimeSpan NotifierDelayBetweenPing { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Reads the keys present in <paramref name="configuration"/> (attempts as an integer, durations in seconds,
    /// invariant culture); missing keys keep their defaults, unreadable values fail naming the key.
    /// </summary>
    public static TransportSettings Read(IReadOnlyDictionary<string, string> configuration)
    {
        // An instance with nothing set carries the initialiser values, so editing a property's
        // initialiser is enough to change what Read falls back to.
        var defaults = new TransportSettings();
        return new TransportSettings
        {
            RequestAttempts = configuration.TryGetValue(RequestAttemptsKey, out var attempts) ? Integer(RequestAttemptsKey, attempts) : defaults.RequestAttempts,
            PauseBeforeRetry = Seconds(configuration, PauseBeforeRetryKey, defaults.PauseBeforeRetry),
            RequestTimeout = Seconds(configuration, RequestTimeoutKey, defaults.RequestTimeout),
            AuthenticateTimeout = Seconds(configuration, AuthenticateTimeoutKey, defaults.AuthenticateTimeout),
            NotifierPauseBeforeRetry = Seconds(configuration, NotifierPauseBeforeRetryKey, defaults.NotifierPauseBeforeRetry),
            NotifierDelayBetweenPing = Seconds(configuration, NotifierDelayBetweenPingKey, defaults.NotifierDelayBetweenPing),
        };
    }

    /// <summary>
    /// A sign and surrounding spaces are accepted, a decimal part is not: "+4" gives 4, "3.0"
    /// throws.
    /// </summary>
    private static int Integer(string key, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("Setting \"" + key + "\" is not an integer: \"" + text + "\"");

    private static TimeSpan Seconds(IReadOnlyDictionary<string, string> configuration, string key, TimeSpan fallback)
    {
        if (!configuration.TryGetValue(key, out var text))
        {
            // Only an absent key ends here; a key present with blank text goes on to the parse and
            // throws.
            return fallback;
        }

        // The decimal separator is a point: "2.5" gives two and a half seconds, "2,5" throws. Zero
        // passes, while a negative number or NaN fails the comparison and throws like unreadable
        // text.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0
            ? TimeSpan.FromSeconds(seconds)
            : throw new FormatException("Setting \"" + key + "\" is not a number of seconds: \"" + text + "\"");
    }
}
