/*
 * Checks when a resume handler with a 60-second limit validates with the server and when it
 * reports a timeout instead. Most cases push true for a pause and false for a resume through a
 * subject and move a hand-set clock in between. The protocol proxy counts validations and the
 * report list records exceptions, and Outcome turns both into one string to compare. Building the
 * handler already triggers one validation, so a validated resume brings the count to two.
 */
using System.Reactive.Subjects;
using System.Reflection;
using Game.Tests.Fixtures;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Landing;

public sealed class MainMenuSuspendResumeHandlerTests : IDisposable
{
    private readonly ContentRuntime _content = new();
    private readonly Subject<bool> _pauses = new();
    private readonly StepClock _clock = new();
    private readonly Reports _reports = new();
    /// <summary>
    /// Create returns an object that derives from Validations and implements IServerProtocol, so
    /// the same object is handed to the handler and read for its count.
    /// </summary>
    private readonly Validations _validations = DispatchProxy.Create<IServerProtocol, Validations>() as Validations ?? throw new InvalidOperationException();

    public void Dispose()
    {
        _pauses.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_handler_validates_once_before_any_pause()
    {
        using var handler = Handler();

        Assert.Equal(1, _validations.Count);
        Assert.Empty(_reports);
    }

    /// <summary>
    /// The limit itself still counts as in time: 60.0 validates and 60.5 times out. A clock set
    /// back by 5 seconds gives a negative absence, which also validates.
    /// </summary>
    [Theory]
    [InlineData(60.0, "validated")]
    [InlineData(60.5, "SuspendTimeoutException without window")]
    [InlineData(-5.0, "validated")]
    public void Back_after_the_time_out_restarts_softly_without_a_dialog_and_sooner_validates(double awaySeconds, string expected)
    {
        using var handler = Handler();

        _pauses.OnNext(true);
        _clock.Move(awaySeconds);
        _pauses.OnNext(false);

        Assert.Equal(expected, Outcome());
    }

    [Fact]
    public void A_resume_without_a_pause_validates()
    {
        using var handler = Handler();

        _pauses.OnNext(false);

        Assert.Equal("validated", Outcome());
    }

    /// <summary>
    /// The first pause lies 30 + 50 = 80 seconds back, beyond the limit, but the second lies 50
    /// back, so validation shows that the later pause replaced the earlier one.
    /// </summary>
    [Fact]
    public void Of_two_pauses_the_later_counts()
    {
        using var handler = Handler();

        _pauses.OnNext(true);
        _clock.Move(30);
        _pauses.OnNext(true);
        _clock.Move(50);
        _pauses.OnNext(false);

        Assert.Equal("validated", Outcome());
    }

    [Fact]
    public void A_timed_out_absence_keeps_its_pause_time_for_the_next_resume()
    {
        using var handler = Handler();
        _pauses.OnNext(true);
        _clock.Move(61);
        _pauses.OnNext(false);
        // Cleared so that the outcome can come from the second resume alone. No new pause precedes
        // it, so it is measured from the same pause, still 61 seconds back.
        _reports.Clear();

        _pauses.OnNext(false);

        Assert.Equal("SuspendTimeoutException without window", Outcome());
    }

    [Fact]
    public void A_failed_validation_goes_to_the_exception_processor_with_a_dialog_even_after_disposal()
    {
        var pending = new TaskCompletionSource();
        // Queued before the handler is built, because the constructor's validation takes this
        // task.
        _validations.Next.Enqueue(pending.Task);
        var handler = Handler();

        handler.Dispose();
        // The task fails after disposal and the list is read straight afterwards, so the report
        // must be made within this call.
        pending.SetException(new TimeoutException());

        Assert.Equal(["TimeoutException with window"], _reports);
    }

    [Fact]
    public void Disposal_ends_the_watch()
    {
        var handler = Handler();
        handler.Dispose();

        _pauses.OnNext(true);
        // Twice the limit, so a handler still listening would add a report. The single validation
        // is the constructor's.
        _clock.Move(120);
        _pauses.OnNext(false);

        Assert.Equal((1, 0), (_validations.Count, _reports.Count));
    }

    [Fact]
    public void The_application_pause_and_resume_reach_the_handler()
    {
        // Without a subject and clock the handler follows the application's own pause state, and
        // the frame stepped after each change lets it arrive. The two validations are the
        // constructor's and the resume's.
        using var handler = new MainMenuSuspendResumeHandler((IServerProtocol)(object)_validations, 60, _reports);
        var application = _content.Runtime.Application;

        application.SetPause(true);
        _content.Runtime.Step(0.1f);
        application.SetPause(false);
        _content.Runtime.Step(0.1f);

        Assert.Equal(2, _validations.Count);
    }

    private MainMenuSuspendResumeHandler Handler() => new((IServerProtocol)(object)_validations, 60, _reports, _pauses, _clock);

    /// <summary>
    /// Reports win over the count, so a timeout is never hidden by a validation. A count other than
    /// two comes out as a number, which makes a failed comparison readable.
    /// </summary>
    private string Outcome() => _reports.Count > 0 ? string.Join(", ", _reports) : _validations.Count == 2 ? "validated" : $"{_validations.Count} validations";

    /// <summary>A protocol that only answers the validation: the next queued task, or a completed one.</summary>
    public class Validations : DispatchProxy
    {
        public int Count { get; private set; }

        public Queue<Task> Next { get; } = new();

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Any other protocol call throws, so a handler that starts using one fails loudly
            // here.
            if (targetMethod?.Name != nameof(IServerProtocol.ValidateTimeAndConfigsVersion))
            {
                throw new NotSupportedException(targetMethod?.Name);
            }

            Count++;
            return Next.TryDequeue(out var next) ? next : Task.CompletedTask;
        }
    }

    private sealed class Reports : List<string>, IRootExceptionProcessor
    {
        /// <summary>
        /// Stores the type name and the dialog flag, for example "TimeoutException with window", so
        /// tests can compare plain strings.
        /// </summary>
        public void ProcessException(Exception exception, bool showWindow) => Add($"{exception.GetType().Name} {(showWindow ? "with" : "without")} window");

        public void SetIgnoreExceptionsPattern(string? pattern)
        {
        }
    }

    private sealed class StepClock : TimeProvider
    {
        private DateTimeOffset _now = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public void Move(double seconds) => _now += TimeSpan.FromSeconds(seconds);

        /// <summary>
        /// The handler has to read the time through this method for Move to have an effect, as the
        /// other TimeProvider members keep their system behaviour.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => _now;
    }
}
