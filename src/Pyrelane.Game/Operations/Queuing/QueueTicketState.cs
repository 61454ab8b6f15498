namespace Pyrelane.Game.Operations.Queuing;

/// <summary>How far a ticket has come.</summary>
public enum QueueTicketState
{
    /// <summary>Taken; the holder is still walking to the line.</summary>
    Booked = 0,

    /// <summary>The holder stands in the line.</summary>
    Occupied = 1,

    /// <summary>Released, or given up; the ticket is no longer in its line.</summary>
    Consumed = 2,
}
