/*
 * Checks the text that SecretPageViewModel assembles from the environment, SDK keys, server info,
 * player model and A/B values. The Page helper builds it from fixed inputs and takes the A/B
 * request as a function, so each test picks its outcome: values, an empty table or a failure. The
 * world is stepped to let pending answers arrive, then textSecret is read as one string and
 * compared piece by piece.
 */
using Game.Tests.Ui.Meta;
using Platform.Engine;
using PSK;
using Trn.Facebook;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Settings;

public sealed class SecretPageViewModelTests
{
    private static readonly Dictionary<string, string> AbValues = new() { ["replays"] = "cdn-b", ["shop"] = "variant-2" };

    [Fact]
    public async Task The_page_lists_its_lines_in_order_masks_the_credentials_and_ends_with_the_ab_values()
    {
        using var world = await MenuWorld.Start();
        // Stored before the page is built, so that the LOGIN ID line has a known value to mask.
        PlayerPrefs.SetString(GeneralConstants.LoginIdString, "device-login");
        var serverInfo = new ServerInfo
        {
            moxBuildTag = "mox-7", pyxBuildTag = "pyx-3", regions = [new() { name = "eu", pingHost = "eu.example" }, new() { name = "us", pingHost = "us.example" }],
        };
        var texts = new List<string>();
        // Zero steps here, so the subscription below is in place before the later rebuild is
        // emitted.
        using var page = world.OnMainThread(() => Page(world, serverInfo, () => Task.FromResult(AbValues)), 0);
        using var watch = page.textSecret.Subscribe(texts.Add);

        world.Step(3);

        var text = page.textSecret.Value;
        string[] labels =
        [
            "ENGINE VERSION:", "REFERENCE ID:", "PLAYER ID:", "LOGIN ID:", "BUILD INFO", "BUNDLE ID:", "BUNDLE VERSION:", "SERVER", "MOX BUILD TAG:",
            "PYX BUILD TAG:", "REGIONS:", "IRON SOURCE", "ID:", "VESKAR", "MOX ID:", "EDGE URL:", "PSK", "APP ID:", "CLIENT SECRET KEY:", "USER ID:",
            "APPSFLYER ID:", "TALLYX SDK:", "ADMOB ID:", "SYSTEM INFO", "DEVICE TYPE:", "DEVICE NAME:", "MULTITHREADING RENDERING:", "GPU SKINNING:",
            "BANK", "TYPE:", "AVAILABLE:", "IS LOADING PRODUCTS:", "PRODUCTS:", "IDFA:", "FACEBOOK", "APP ID:", "AB TESTING",
        ];
        // Each search starts just past the previous hit, so the labels must come in this order and
        // a repeated one such as APP ID: needs a second occurrence. Including the bold tags in the
        // search keeps ID: from matching inside PLAYER ID:.
        var at = 0;
        foreach (var label in labels)
        {
            var next = text.IndexOf("<b>" + label + "</b>", at, StringComparison.Ordinal);
            // A missing label gives -1, which is below at even on the first pass, where at is 0.
            Assert.True(next >= at, $"\"{label}\" is missing or out of order in:\n{text}");
            at = next + 1;
        }

        Assert.StartsWith($"<b>ENGINE VERSION:</b> {Application.engineVersion}\n\n<b>REFERENCE ID:</b> {world.Meta.Reference.id}\n", text);
        // Twelve stars stand for the twelve characters of device-login, and six in the next check
        // for the six of the key.
        Assert.Contains("<b>LOGIN ID:</b> ************\n\n", text);
        Assert.Contains("  <b>CLIENT SECRET KEY:</b> ******\n", text);
        Assert.Contains("  <b>REGIONS:</b> \n Name:eu\n  Host:eu.example\n Name:us\n  Host:us.example\n\n", text);
        Assert.Contains("  <b>ID:</b> iron-key\n\n", text);
        Assert.Contains("  <b>MOX ID:</b> mox-id\n  <b>EDGE URL:</b> https://edge.example\n\n", text);
        Assert.Contains("  <b>PRODUCTS:</b> ,com.example.gems:$0.99,com.example.starter:$4.99\n\n", text);
        Assert.DoesNotContain("device-login", text);
        // The comparison is case-sensitive, so the label CLIENT SECRET KEY: does not trip it.
        Assert.DoesNotContain("secret", text);
        Assert.DoesNotContain("IDFV:", text);
        Assert.EndsWith("<b>AB TESTING</b>\n  <b>replays:</b> cdn-b\n  <b>shop:</b> variant-2\n", text);
        // Built at once (the A/B answer was ready), then again on the advertising id's answer.
        Assert.Equal(2, texts.Count);
    }

    [Fact]
    public async Task Without_regions_or_ab_values_their_lines_are_empty()
    {
        using var world = await MenuWorld.Start();
        using var page = world.OnMainThread(() => Page(world, new ServerInfo(), () => Task.FromResult(new Dictionary<string, string>())), 3);

        var text = page.textSecret.Value;
        // The label keeps its trailing space and the blank line follows directly, without a first
        // region line.
        Assert.True(text.Contains("  <b>REGIONS:</b> \n\n", StringComparison.Ordinal), text);
        Assert.EndsWith("<b>APP ID:</b> \n\n<b>AB TESTING</b>\n", text);
    }

    [Fact]
    public async Task A_failing_ab_request_leaves_the_page_empty()
    {
        using var world = await MenuWorld.Start();
        using var page = world.OnMainThread(() => Page(world, new ServerInfo(), () => Task.FromException<Dictionary<string, string>>(new TimeoutException("A/B down"))), 3);

        // One failed source empties the whole page: the other lines are not shown without their
        // A/B values, and the error goes to the log.
        Assert.Equal(string.Empty, page.textSecret.Value);
        Assert.Contains(world.Log, line => line.Contains("A/B down", StringComparison.Ordinal));
    }

    /// <summary>
    /// The literals are the ones the assertions look for, so change them together: mox-id, the edge
    /// address and iron-key appear as they are, the key only as stars.
    /// </summary>
    private static SecretPageViewModel Page(MenuWorld world, ServerInfo serverInfo, Func<Task<Dictionary<string, string>>> abTesting) => new(
        new EnvironmentState { moxId = "mox-id", moxUrl = "https://edge.example" },
        new PskWrapper("7", "secret", "", world.Meta.ServerData),
        AnsweredAbTesting.Over(world.Meta.Protocol, abTesting),
        world.Meta.Reference,
        world.Model,
        serverInfo,
        "iron-key",
        new FBWrapper_Mock());
}
