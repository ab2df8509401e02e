using System.Text;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// A file that is only ever replaced whole. A write goes to a temporary file beside it, is flushed to
/// the disk, and is then renamed over the old file, so a crash, a full disk or a read-only folder never
/// leaves half a file behind: the old content stays until the new one is complete. With
/// <see cref="KeepBackup"/> the file being replaced is first copied to <see cref="BackupPath"/>.
/// Nothing here throws for a file-system failure: reads answer none, writes answer false and log one line.
/// </summary>
public sealed class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Describes the file at <paramref name="path"/>; nothing is read or written yet.</summary>
    public AtomicFile(string path, bool keepBackup = false)
    {
        Path = System.IO.Path.GetFullPath(path);
        KeepBackup = keepBackup;
        // Worked out once: a file saved many times a minute should not build its paths on every write.
        BackupPath = Path + ".bak";
        TemporaryPath = Path + ".tmp";
        _backupTemporaryPath = BackupPath + ".tmp";
        _folder = System.IO.Path.GetDirectoryName(Path);
        if (UnixFile.IsSupported)
        {
            _nativePath = UnixFile.NativePath(Path);
            _nativeTemporaryPath = UnixFile.NativePath(TemporaryPath);
            _nativeBackupTemporaryPath = UnixFile.NativePath(_backupTemporaryPath);
        }
    }

    private readonly string _backupTemporaryPath;
    private readonly string? _folder;

    // The paths as the C library takes them, where writes go through descriptors (see UnixFile); else none.
    private readonly byte[]? _nativePath;
    private readonly byte[]? _nativeTemporaryPath;
    private readonly byte[]? _nativeBackupTemporaryPath;

    // The previous content on its way to the backup; kept, so a backup no larger than the last allocates nothing.
    private byte[] _copyBuffer = Array.Empty<byte>();

    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    /// <summary>True when each write first keeps the file it replaces as <see cref="BackupPath"/>.</summary>
    public bool KeepBackup { get; }

    /// <summary>Where the previous content is kept: the file's name with ".bak" added.</summary>
    public string BackupPath { get; }

    /// <summary>The temporary file a write goes to before it replaces the file.</summary>
    public string TemporaryPath { get; }

    /// <summary>True when the file exists.</summary>
    public bool Exists => File.Exists(Path);

    /// <summary>
    /// Called with the temporary file's path during a write, once it holds half of the data. Tests of
    /// anything that saves (here and in the game) throw from it to act out a crash or a full disk
    /// half-way through a write; nothing else sets it.
    /// </summary>
    public Action<string>? InterruptWrite { get; set; }

    /// <summary>The file's text, or none when it is missing or cannot be read (the latter is logged).</summary>
    public string? ReadText() => ReadText(Path);

    /// <summary>The backup's text, or none when there is no readable backup.</summary>
    public string? ReadBackupText() => ReadText(BackupPath);

    /// <summary>The file's bytes, or none when it is missing or cannot be read (the latter is logged).</summary>
    public byte[]? ReadBytes()
    {
        if (!File.Exists(Path)) return null;
        try { return File.ReadAllBytes(Path); }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Warning($"Could not read '{Path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file's content with <paramref name="text"/> in UTF-8; answers false (logged) when it could not.</summary>
    public bool WriteText(string text) => WriteBytes(Utf8NoMark.GetBytes(text));

    /// <summary>Replaces the file's content with <paramref name="data"/>; answers false (logged) when it could not, leaving the old file as it was.</summary>
    public bool WriteBytes(ReadOnlySpan<byte> data)
    {
        var temporary = TemporaryPath;
        try
        {
            if (!string.IsNullOrEmpty(_folder) && !Directory.Exists(_folder)) Directory.CreateDirectory(_folder);
            WriteDurably(temporary, _nativeTemporaryPath, data, InterruptWrite);
            if (KeepBackup && File.Exists(Path)) TryKeepBackup();
            File.Move(temporary, Path, overwrite: true);
            LastFailure = null;
            _lastLoggedFailure = null;
            return true;
        }
        catch (Exception e)
        {
            // Whatever broke the write (the disk, the folder, a fault half-way), the old file is untouched.
            TryDelete(temporary);
            LastFailure = StorageFailure.Describe(e);
            // A write retried while the disk stays full says so once, not once per try.
            var line = $"Could not write '{Path}' (the previous content is kept): {e.Message}";
            if (line != _lastLoggedFailure) Log.Error(line);
            _lastLoggedFailure = line;
            return false;
        }
    }

    /// <summary>Why the last write failed, in words for the player; none after a write that worked.</summary>
    public string? LastFailure { get; private set; }

    private string? _lastLoggedFailure;
    private string? _lastBackupFailure;

    /// <summary>
    /// Keeps the file about to be replaced as the backup. A backup that cannot be made (a full disk, a
    /// folder in its place) never stops the write itself: the new content matters more than the old one.
    /// </summary>
    private void TryKeepBackup()
    {
        try
        {
            CopyDurably();
            _lastBackupFailure = null;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            var line = $"Could not keep the backup '{BackupPath}'; the file is written without it: {e.Message}";
            if (line != _lastBackupFailure) Log.Warning(line);
            _lastBackupFailure = line;
        }
    }

    /// <summary>Deletes the file (not its backup); answers false (logged) when it exists and could not be deleted.</summary>
    public bool Delete()
    {
        try
        {
            File.Delete(Path);
            return true;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Error($"Could not delete '{Path}': {e.Message}");
            return false;
        }
    }

    private static string? ReadText(string path)
    {
        if (!File.Exists(path)) return null;
        try { return File.ReadAllText(path, Encoding.UTF8); }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Warning($"Could not read '{path}': {e.Message}");
            return null;
        }
    }

    // Through a descriptor where there are such, else a bare file handle: the data arrives whole, so a
    // stream and its buffer would only be more garbage per save.
    private static void WriteDurably(string path, byte[]? nativePath, ReadOnlySpan<byte> data, Action<string>? interrupt)
    {
        if (nativePath is not null)
        {
            UnixFile.WriteDurably(nativePath, path, data, interrupt);
            return;
        }
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        var half = data.Length / 2;
        RandomAccess.Write(handle, data[..half], 0);
        interrupt?.Invoke(path);
        RandomAccess.Write(handle, data[half..], half);
        RandomAccess.FlushToDisk(handle);
    }

    /// <summary>Copies through a temporary file of its own, so the backup is itself never half written.</summary>
    private void CopyDurably()
    {
        var length = _nativePath is not null ? UnixFile.ReadInto(_nativePath, Path, ref _copyBuffer) : FileBytes.ReadInto(Path, ref _copyBuffer);
        try
        {
            WriteDurably(_backupTemporaryPath, _nativeBackupTemporaryPath, _copyBuffer.AsSpan(0, length), null);
            File.Move(_backupTemporaryPath, BackupPath, overwrite: true);
        }
        catch
        {
            TryDelete(_backupTemporaryPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsFileSystemFailure(e)) { }
    }

    /// <summary>True for the exceptions that mean the file system refused, as opposed to a fault in the program.</summary>
    public static bool IsFileSystemFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    public override string ToString() => Path;
}
