/*
 * Checks when GdprWrapper.Check asks for consent and on which thread it does so. Each test
 * supplies its own dialog delegate, which counts calls, captures the thread context or simply
 * accepts, and an SdkWorld plays the SDK and the main thread.
 */
using PSK;

namespace Game.Tests.Services.Publisher;

public sealed class GdprWrapperTests
{
    [Fact]
    public async Task Without_need_of_consent_check_yields_true_and_makes_no_dialog()
    {
        using var world = new SdkWorld();
        world.Psk.dataProtection.setUserHasAcceptedAgreement(false, true, "1234");
        var dialogs = 0;
        var gdpr = new GdprWrapper("1234", () =>
        {
            dialogs++;
            return Task.FromResult(true);
        });

        var check = world.OnMainThread(gdpr.Check);

        Assert.True(await check);
        Assert.Equal(0, dialogs);
    }

    [Fact]
    public async Task An_answer_from_another_thread_opens_the_dialog_on_the_main_thread_and_stores_the_acceptance()
    {
        using var world = new SdkWorld(threaded: true);
        var answer = new TaskCompletionSource<bool>();
        SynchronizationContext? dialogContext = null;
        var gdpr = new GdprWrapper("1234", () =>
        {
            // The captured context also signals that the dialog has opened: StepUntil waits for it
            // to become non-null.
            dialogContext = SynchronizationContext.Current;
            return answer.Task;
        });

        var check = world.OnMainThread(gdpr.Check);
        await world.StepUntil(() => dialogContext is not null);
        Assert.False(check.IsCompleted);
        world.OnMainThread(() => answer.SetResult(true));

        Assert.True(await check);
        Assert.Same(world.Runtime.MainThread, dialogContext);
        Assert.True(world.Psk.dataProtection.accepted);
    }

    /// <summary>
    /// The first two texts are no numbers; 99999999999 has digits only but exceeds the 32-bit
    /// range, hence the OverflowException allowed below.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12ab")]
    [InlineData("99999999999")]
    public void A_non_numeric_app_id_fails_at_once_before_asking_the_sdk(string appId)
    {
        using var world = new SdkWorld();
        var gdpr = new GdprWrapper(appId, () => Task.FromResult(true));

        // The task is discarded, so only an exception thrown directly by Check is caught. A task
        // that fails later would leave error null and fail the test.
        var error = Record.Exception(() => { _ = gdpr.Check(); });

        Assert.True(error is FormatException or OverflowException, error?.ToString());
    }
}
