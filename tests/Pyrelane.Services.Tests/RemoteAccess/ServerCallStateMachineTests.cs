/*
 * Checks which moves ServerCallStateMachine accepts from a given state and what it logs when it
 * refuses one. Each row brings a fresh machine to its starting state by calling the matching
 * operations, then applies one more operation. An accepted move changes the state silently, while
 * a refused one leaves it alone and logs one warning naming both states.
 */
using Pyrelane.Services.RemoteAccess.ServerCalls;

namespace Pyrelane.Services.Tests.RemoteAccess;

public sealed class ServerCallStateMachineTests
{
    /// <summary>
    /// Each row holds the states to pass through, the operation under test, the state expected
    /// afterwards and whether the move is allowed. An empty path starts in Pending, and after a
    /// timeout the call can still fail but no longer succeed.
    /// </summary>
    public static TheoryData<ServerCallState[], string, ServerCallState, bool> Transitions => new()
    {
        { [], "Send", ServerCallState.Sent, true },
        { [], "Succeed", ServerCallState.Success, true },
        { [], "Fail", ServerCallState.Error, true },
        { [], "Timeout", ServerCallState.Pending, false },
        { [ServerCallState.Sent], "Send", ServerCallState.Sent, false },
        { [ServerCallState.Sent], "Cancel", ServerCallState.Cancel, true },
        { [ServerCallState.Sent, ServerCallState.Timeout], "Fail", ServerCallState.Error, true },
        { [ServerCallState.Sent, ServerCallState.Timeout], "Succeed", ServerCallState.Timeout, false },
        { [ServerCallState.Success], "Fail", ServerCallState.Success, false },
        { [ServerCallState.Error], "Cancel", ServerCallState.Error, false },
        { [ServerCallState.Sent, ServerCallState.Cancel], "Succeed", ServerCallState.Cancel, false },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Only_defined_transitions_move_the_state(
        ServerCallState[] path, string operation, ServerCallState expected, bool allowed)
    {
        var logger = new FakeCallLogger();
        var machine = new ServerCallStateMachine(logger);
        // States and operations have different names, so each state is translated into the
        // operation that leads to it, such as Success into "Succeed".
        foreach (var step in path)
            Apply(machine, step switch
            {
                ServerCallState.Sent => "Send",
                ServerCallState.Timeout => "Timeout",
                ServerCallState.Success => "Succeed",
                ServerCallState.Error => "Fail",
                _ => "Cancel",
            });
        // Read before the operation, because the warning must name the state the machine was in.
        var before = machine.State.Value;

        Apply(machine, operation);

        Assert.Equal(expected, machine.State.Value);
        if (allowed)
        {
            // The logger also heard the path, so an empty list proves that the setup steps were
            // accepted too.
            Assert.Empty(logger.Warnings);
        }
        else
        {
            var target = operation switch
            {
                "Send" => "Sent",
                "Succeed" => "Success",
                "Fail" => "Error",
                "Cancel" => "Cancel",
                _ => "Timeout",
            };
            // For Sent, Timeout and then "Succeed", the text reads from 'Timeout' to 'Success'.
            // Assert.Single also rules out warnings from the path.
            Assert.Equal(
                $"Server Call tried to transition from state '{before}' to '{target}', but that transition is not defined.",
                Assert.Single(logger.Warnings));
        }
    }

    private static void Apply(ServerCallStateMachine machine, string operation)
    {
        switch (operation)
        {
            case "Send": machine.Send(); break;
            case "Succeed": machine.Succeed(); break;
            case "Fail": machine.Fail(); break;
            case "Timeout": machine.Timeout(); break;
            default: machine.Cancel(); break;
        }
    }
}
