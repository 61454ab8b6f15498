using System.Buffers;

namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>
/// The buffers batch bodies are written into, kept from one send to the next: a send takes one for as long as it and
/// its retries run and gives it back when it ends, so a body is never overwritten while it is being posted.
/// </summary>
public sealed class BatchBodies
{
    private readonly Stack<ArrayBufferWriter<byte>> _free = new();
    private readonly Lock _gate = new();

    /// <summary>An empty buffer, kept or new.</summary>
    public ArrayBufferWriter<byte> Take()
    {
        lock (_gate)
        {
            if (_free.TryPop(out var body))
            {
                body.ResetWrittenCount();
                return body;
            }
        }
        // Room for a full batch from the start: a batch of fifty envelopes is about 120 KB, and a buffer that grows on
        // the first full batch of a sitting makes its old array and the copy garbage in the middle of play.
        return new ArrayBufferWriter<byte>(256 * 1024);
    }

    public void Return(ArrayBufferWriter<byte> body)
    {
        lock (_gate)
            _free.Push(body);
    }
}
