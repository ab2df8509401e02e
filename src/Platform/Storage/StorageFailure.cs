namespace Platform.Storage;

/// <summary>Says in a few words, fit to show a player, why the file system refused a write.</summary>
public static class StorageFailure
{
    // The errno values that the runtime passes on as the HResult of an IOException on Unix.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    // The same conditions as Windows reports them.
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    public static string Describe(Exception e)
    {
        switch (e)
        {
            case UnauthorizedAccessException:
                return "the data folder is read-only or belongs to someone else";
            case IOException io when io.HResult is NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull
                                     || Mentions(io, "No space left", "disk full", "quota"):
                return "the disk is full";
            case IOException io when io.HResult is ReadOnlyFileSystem or WindowsWriteProtected || Mentions(io, "Read-only file system", "write-protected"):
                return "the disk is read-only";
            case IOException when e.Message.Length > 0:
                return "the disk refused the write (" + WithoutPath(e.Message) + ")";
            default:
                return "the file could not be written";
        }
    }

    private static bool Mentions(Exception e, params string[] words)
    {
        foreach (var w in words)
            if (e.Message.Contains(w, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The message without the quoted path the runtime appends, which means nothing to a player.</summary>
    private static string WithoutPath(string message)
    {
        var quote = message.IndexOf(" : '", StringComparison.Ordinal);
        if (quote < 0) quote = message.IndexOf(" '", StringComparison.Ordinal);
        return (quote > 0 ? message[..quote] : message).Trim().TrimEnd('.');
    }
}
