namespace Platform.Storage;

/// <summary>
/// Reads a whole file into a byte buffer its caller keeps, growing the buffer only for a file larger
/// than any read before: files read again and again (a level's record at each new level, the file a save
/// replaces) cost no garbage once the buffer has grown.
/// </summary>
public static class FileBytes
{
    /// <summary>
    /// Reads the file at <paramref name="path"/> into <paramref name="buffer"/> (replaced by a larger one
    /// when it is too small) and answers how many bytes it holds. Throws what the file system throws.
    /// </summary>
    public static int ReadInto(string path, ref byte[] buffer)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var size = RandomAccess.GetLength(handle);
        if (size > Array.MaxLength) throw new IOException($"'{path}' is too large to read whole ({size} bytes).");
        var length = (int)size;
        if (buffer.Length < length) buffer = new byte[Math.Max(length, Math.Min(Array.MaxLength, buffer.Length * 2L))];
        for (var read = 0; read < length;)
        {
            var n = RandomAccess.Read(handle, buffer.AsSpan(read, length - read), read);
            if (n == 0) throw new EndOfStreamException($"'{path}' ended while it was read.");
            read += n;
        }
        return length;
    }
}
