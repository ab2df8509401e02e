using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Storage;

/// <summary>
/// Whole-file writes and reads through the C library's file descriptors, for the files written many
/// times a level (the save, the settings). Opening through the runtime makes a handle object per open,
/// three per save with its backup; a descriptor is a number. The calls are those the runtime itself makes
/// for the same work: open with the same flags and permissions, the exclusive advisory lock it takes on an
/// unshared file (and the emptying it does only once it holds the lock), write, fsync, close; failures
/// become the exceptions it would throw. Only on Linux,
/// whose flag values are fixed: elsewhere <see cref="IsSupported"/> is false and the caller opens through
/// the runtime.
/// </summary>
internal static class UnixFile
{
    private const int ReadOnly = 0x0;
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int CloseOnExec = 0x80000;
    // rw-rw-rw-, narrowed by the process's umask, as the runtime creates files.
    private const int NewFilePermissions = 0x1B6;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int SeekEnd = 2;

    private const int EPERM = 1;
    private const int ENOENT = 2;
    private const int EINTR = 4;
    private const int EBADF = 9;
    private const int EAGAIN = 11;
    private const int EACCES = 13;
    private const int EISDIR = 21;
    private const int ENAMETOOLONG = 36;

    /// <summary>True where files are written and read through descriptors.</summary>
    public static bool IsSupported { get; } =
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>The path as the C library takes it: UTF-8 ending in a zero byte. Made once per file.</summary>
    public static byte[] NativePath(string path) => Encoding.UTF8.GetBytes(path + "\0");

    /// <summary>
    /// Creates or empties the file, writes <paramref name="data"/> (calling <paramref name="interrupt"/>
    /// once half of it is written) and flushes it to the disk.
    /// </summary>
    public static void WriteDurably(byte[] nativePath, string path, ReadOnlySpan<byte> data, Action<string>? interrupt)
    {
        var fd = Open(nativePath, path, WriteOnly | Create | CloseOnExec, creating: true);
        try
        {
            Lock(fd, path);
            while (ftruncate(fd, 0) < 0)
                if (Marshal.GetLastPInvokeError() != EINTR) throw Failure(path, creating: true);
            var half = data.Length / 2;
            WriteAll(fd, path, data[..half]);
            interrupt?.Invoke(path);
            WriteAll(fd, path, data[half..]);
            if (fsync(fd) < 0) throw Failure(path, creating: true);
        }
        finally
        {
            _ = close(fd);
        }
    }

    /// <summary>Reads the whole file into <paramref name="buffer"/> (replaced by a larger one when too small); answers its length.</summary>
    public static int ReadInto(byte[] nativePath, string path, ref byte[] buffer)
    {
        var fd = Open(nativePath, path, ReadOnly | CloseOnExec, creating: false);
        try
        {
            var size = (long)lseek(fd, 0, SeekEnd);
            if (size < 0) throw Failure(path, creating: false);
            if (size > Array.MaxLength) throw new IOException($"'{path}' is too large to read whole ({size} bytes).");
            var length = (int)size;
            if (buffer.Length < length) buffer = new byte[Math.Max(length, Math.Min(Array.MaxLength, buffer.Length * 2L))];
            for (var read = 0; read < length;)
            {
                var n = (long)pread(fd, ref buffer[read], length - read, read);
                if (n < 0)
                {
                    if (Marshal.GetLastPInvokeError() == EINTR) continue;
                    throw Failure(path, creating: false);
                }
                if (n == 0) throw new EndOfStreamException($"'{path}' ended while it was read.");
                read += (int)n;
            }
            return length;
        }
        finally
        {
            _ = close(fd);
        }
    }

    private static int Open(byte[] nativePath, string path, int flags, bool creating)
    {
        while (true)
        {
            var fd = open(nativePath, flags, NewFilePermissions);
            if (fd >= 0) return fd;
            if (Marshal.GetLastPInvokeError() != EINTR) throw Failure(path, creating);
        }
    }

    private static void WriteAll(int fd, string path, ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            var n = (long)write(fd, ref MemoryMarshal.GetReference(data), data.Length);
            if (n < 0)
            {
                if (Marshal.GetLastPInvokeError() == EINTR) continue;
                throw Failure(path, creating: true);
            }
            data = data[(int)n..];
        }
    }

    // Another process writing the same file holds the lock: the write fails as the runtime's does. A file
    // system without locks (the lock call fails otherwise) is written anyway, as the runtime does too.
    private static void Lock(int fd, string path)
    {
        while (flock(fd, LockExclusive | LockNoWait) < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == EINTR) continue;
            if (errno == EAGAIN) throw Failure(path, creating: true);
            return;
        }
    }

    /// <summary>The exception the runtime throws for the same failure (the error number, then the path).</summary>
    private static Exception Failure(string path, bool creating)
    {
        var errno = Marshal.GetLastPInvokeError();
        return errno switch
        {
            EACCES or EPERM or EBADF or EISDIR => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            ENOENT when creating => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
            ENOENT => new FileNotFoundException($"Could not find file '{path}'.", path),
            ENAMETOOLONG => new PathTooLongException($"The path '{path}' is too long, or a component of the specified path is too long."),
            EAGAIN => new IOException($"The process cannot access the file '{path}' because it is being used by another process.", errno),
            _ => new IOException($"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'", errno),
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, ref byte buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern nint pread(int fd, ref byte buffer, nint count, nint offset);

    [DllImport("libc", SetLastError = true)]
    private static extern nint lseek(int fd, nint offset, int whence);

    [DllImport("libc", SetLastError = true)]
    private static extern int ftruncate(int fd, nint length);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
