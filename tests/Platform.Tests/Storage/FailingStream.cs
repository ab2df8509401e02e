namespace Platform.Tests.Storage;

/// <summary>A writable stream that accepts a few bytes and then fails like a full disk.</summary>
internal sealed class FailingStream(int bytesBeforeFailure) : MemoryStream
{
    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Length + count > bytesBeforeFailure) throw new IOException("No space left on device");
        base.Write(buffer, offset, count);
    }

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
}
