/*
 * Reads one field from a JSON file of the consent dialog and one from the game configuration, both
 * in the repository's assets, and requires the same string for each document.
 */
using System.Text.Json;

namespace Content.Tests;

/// <summary>The consent dialog and the settings menu link to the same two documents.</summary>
public sealed class DocumentAddressesTests
{
    [Theory]
    [InlineData("urlPrivacyPolicy", "privacyUrl")]
    [InlineData("urlTermOfUse", "eulaUrl")]
    public void The_consent_and_the_settings_open_one_address(string consentField, string settingsField)
    {
        Assert.Equal(Read("GDPRSettings.json", consentField), Read(Path.Combine("Config", "GameConfigRef", "config.json"), settingsField));
    }

    /// <summary>
    /// Finds only top-level properties; a missing file or property throws and fails the test.
    /// </summary>
    private static string Read(string file, string field)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(PackRun.RepositoryAssets, file)));
        return document.RootElement.GetProperty(field).GetString()!;
    }
}
