using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Makes the renames inside a directory durable. A rename reaches the disk with the directory's own entry list,
/// which flushing the renamed file does not write; on Linux and macOS that takes an fsync of the directory.
/// Windows has no such call for directories and commits renames through its own journal.
/// </summary>
public static class DirectoryFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = open(directory, ReadOnly);
        if (fd < 0) throw new IOException($"Cannot open directory {directory} to flush it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (fsync(fd) != 0) throw new IOException($"Flushing directory {directory} failed (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
