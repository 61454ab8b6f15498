/*
 * Follows an exception that a promise must turn into its reason type. One that already fits, or
 * that carries a matching reason, is used directly; a transformer registered on the runtime or a
 * constructor marked for the purpose can build a reason from others. When nothing fits, the
 * promise is cancelled and the exception goes to Reports. Failing starts this path by throwing
 * from an executor, and RejectionOf reads what came out, with null meaning that no rejection
 * arrived.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Promises.Failures;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Tests.Promises;

public sealed class FailurePolicyTests : PromiseTest
{
    /// <summary>A reason type that can be built from an exception.</summary>
    public sealed class BuiltReason
    {
        public BuiltReason(string text) => Text = text;

        /// <summary>
        /// The marked constructor is found although it is private. The "built " prefix tells its
        /// result apart from one made with the public constructor.
        /// </summary>
        [ReasonConstructor]
        private BuiltReason(Exception exception) => Text = $"built {exception.Message}";

        public string Text { get; }
    }

    /// <summary>A reason type whose marked constructor fails.</summary>
    public sealed class BrokenReason
    {
        /// <summary>
        /// Throws on each call, so no BrokenReason can exist and the conversion itself is what
        /// fails.
        /// </summary>
        [ReasonConstructor]
        public BrokenReason(Exception exception) => throw new FormatException($"cannot build from {exception.Message}");
    }

    /// <summary>
    /// No error handler is passed, so the exception goes straight to the failure policy for E.
    /// </summary>
    private static IPromise<int, E> Failing<E>(Exception exception) => Promise.Create<int, E>(_ => throw exception);

    /// <summary>
    /// Null also covers a cancelled promise, which is how tests detect that no reason could be
    /// made. Returning object lets one helper serve any reason type.
    /// </summary>
    private static object? RejectionOf<E>(IPromise<int, E> promise)
    {
        object? reason = null;
        promise.Then(_ => { }, r => reason = r);
        return reason;
    }

    [Fact]
    public void An_exception_that_is_the_reason_type_rejects_without_a_report()
    {
        var failure = new InvalidOperationException("x");

        Assert.Same(failure, RejectionOf(Failing<InvalidOperationException>(failure)));
        // An exact match is not needed: an InvalidOperationException also fits a promise whose
        // reason type is the base class Exception.
        Assert.Same(failure, RejectionOf(Failing<Exception>(failure)));
        Assert.Empty(Reports);
    }

    [Fact]
    public void An_exception_that_cannot_become_the_reason_cancels_the_promise_and_is_reported_once()
    {
        var promise = Failing<Reason>(new InvalidOperationException("lost"));

        Assert.False(IsPending(promise));
        Assert.Empty(Record(promise));
        var report = Assert.Single(Reports);
        // Only the start is compared, because the exception was thrown and its text goes on with a
        // stack trace.
        Assert.StartsWith("Unhandled Exception for IPromise<Int32, Reason>: System.InvalidOperationException: lost",
            report.ToString(), StringComparison.Ordinal);
        Assert.Equal((typeof(int), typeof(Reason)), (report.ValueType, report.ReasonType));
    }

    [Fact]
    public void A_carried_reason_of_the_same_type_is_unwrapped()
    {
        var reason = new Reason("carried");

        // The wrapper is taken off and the very Reason object inside it becomes the reason, not a
        // copy.
        Assert.Same(reason, RejectionOf(Failing<Reason>(new PromiseException<Reason>(reason))));
    }

    [Fact]
    public void A_failure_after_settlement_is_dropped_without_a_report()
    {
        var promise = Promise.Create<int, Reason>(resolver =>
        {
            // The promise is settled before the throw, so the exception can neither change the
            // value nor reach Reports.
            resolver.Resolve(3);
            throw new InvalidOperationException("late");
        });

        Assert.Equal(["resolved"], Record(promise));
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_registered_transformer_serves_exactly_its_reason_type_and_the_last_registration_wins()
    {
        var first = Runtime.RegisterErrorTransformer(e => new Reason($"first {e.Message}"));
        var second = Runtime.RegisterErrorTransformer(e => new Reason($"second {e.Message}"));

        Assert.Equal(new Reason("second x"), RejectionOf(Failing<Reason>(new InvalidOperationException("x"))));

        // Disposing a registration that was already replaced must leave the newer one working.
        first.Dispose();
        Assert.Equal(new Reason("second y"), RejectionOf(Failing<Reason>(new InvalidOperationException("y"))));
        Assert.Empty(Reports);

        second.Dispose();
        // Once the second registration is gone, the first does not come back: the exception finds
        // no transformer, so the promise is cancelled and reported.
        Assert.Null(RejectionOf(Failing<Reason>(new InvalidOperationException("z"))));
        Assert.Single(Reports);
    }

    [Fact]
    public void A_transformer_is_per_game()
    {
        using var _ = Runtime.RegisterErrorTransformer(e => new Reason(e.Message));
        var other = new PromiseRuntime(Frames);
        var otherReports = new List<IUnhandledExceptionReport>();
        using var subscription = other.OnUnhandledException.Subscribe(otherReports.Add);

        // The transformer belongs to Runtime, so the same failure under the other runtime finds
        // none and is reported there only. Leaving the using block makes Runtime current again.
        using (PromiseFramework.Use(other))
            Assert.Null(RejectionOf(Failing<Reason>(new InvalidOperationException("elsewhere"))));

        Assert.Single(otherReports);
        Assert.Empty(Reports);
        Assert.Same(Runtime, PromiseFramework.Current);
    }

    [Fact]
    public void A_throwing_transformer_is_reported_before_the_exception_that_started_the_policy()
    {
        using var _ = Runtime.RegisterErrorTransformer<Reason>(_ => throw new FormatException("transformer"));

        var promise = Failing<Reason>(new InvalidOperationException("original"));

        Assert.False(IsPending(promise));
        // The transformer's failure does not replace the exception that it was given. Both are
        // reported, the transformer's first, and the promise ends cancelled.
        Assert.Equal(["transformer", "original"], Reports.Select(r => r.Exception.Message));
    }

    [Fact]
    public void A_marked_constructor_builds_the_reason_and_a_failing_one_is_reported_by_its_root_cause()
    {
        var built = RejectionOf(Failing<BuiltReason>(new InvalidOperationException("x")));
        Assert.Equal("built x", Assert.IsType<BuiltReason>(built).Text);
        Assert.Empty(Reports);

        Failing<BrokenReason>(new InvalidOperationException("y"));
        // The constructor's own FormatException is reported as such, not inside a wrapper
        // exception, followed by the exception it was meant to convert.
        Assert.Equal([typeof(FormatException), typeof(InvalidOperationException)], Reports.Select(r => r.Exception.GetType()));
    }

    [Fact]
    public void The_wrapper_of_an_absent_reason_says_so()
    {
        // A null reason leaves nothing after the line break, and building the message does not
        // fail on it.
        Assert.Equal("Promise was rejected. reason:\n", new PromiseException<Reason?>(null).Message);
    }

    [Fact]
    public void The_unhandled_promise_log_writes_one_error_line_per_report()
    {
        var logger = new TestLogger();
        using (new UnhandledPromiseLog(Runtime, logger))
        {
            Failing<Reason>(new InvalidOperationException("savegame gone"));
            // The second failure comes from a Then callback on a promise declared without a reason
            // type; the log line names that type as Exception.
            Promise.Resolve(1).Then(_ => throw new FormatException("bad step"));
        }
        Failing<Reason>(new InvalidOperationException("after dispose"));

        // Assert.Collection requires exactly two lines, which also proves that the failure raised
        // after the log was disposed was not written.
        Assert.Collection(logger.Lines,
            line =>
            {
                Assert.Equal(LogLevel.Error, line.Level);
                Assert.Equal("[Promise] Unhandled exception for IPromise<Int32, Reason>: savegame gone", line.Message);
                Assert.IsType<InvalidOperationException>(line.Exception);
            },
            line => Assert.Equal(
                "[Promise] Unhandled exception for IPromise<Int32, Exception>: bad step", line.Message));
    }

    private sealed class TestLogger : IMVPLogger
    {
        public List<(LogLevel Level, string Message, Exception? Exception)> Lines { get; } = [];

        public void Log(LogLevel level, string message, Exception? e, string? stackTrace) => Lines.Add((level, message, e));
    }
}
