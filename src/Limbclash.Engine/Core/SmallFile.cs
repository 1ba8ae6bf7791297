using System.Runtime.InteropServices;

namespace Limbclash.Engine;

/// <summary>
/// Reads a small file that a player may replace by anything: only a regular file (or a link to one) of a bounded
/// size is opened. A named pipe would block the opener until something writes to it, a device such as /dev/zero
/// never ends, and a huge file would be read whole; none of these is opened at all. Never throws.
/// </summary>
public static partial class SmallFile
{
    /// <summary>What a path names, as far as reading it goes.</summary>
    public enum Kind { Absent, Regular, Directory, Other }

    /// <summary>
    /// The file's bytes when <paramref name="path"/> is, or links to, a regular file of at most
    /// <paramref name="maxBytes"/> bytes. Returns false with no problem when nothing is there, and false with the
    /// reason in words ("is a named pipe or a device, not a file", "is larger than 1 MB", ...) otherwise.
    /// </summary>
    public static bool TryRead(string path, int maxBytes, out byte[] bytes, out string? problem)
    {
        bytes = [];
        problem = null;
        try
        {
            var (kind, size) = Inspect(path);
            switch (kind)
            {
                case Kind.Absent: return false;
                case Kind.Directory: problem = "is a folder, not a file"; return false;
                case Kind.Other: problem = "is a named pipe or a device, not a file"; return false;
            }
            if (size > maxBytes)
            {
                problem = $"is larger than {Size(maxBytes)}";
                return false;
            }
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The file may grow between the look and the read: never take more than the bound.
            var buffer = new byte[Math.Min(size, maxBytes) + 1];
            int total = 0;
            while (total < buffer.Length)
            {
                int n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes)
            {
                problem = $"is larger than {Size(maxBytes)}";
                return false;
            }
            bytes = buffer[..total];
            return true;
        }
        catch (Exception e)
        {
            problem = $"cannot be read ({e.GetType().Name})";
            return false;
        }
    }

    static string Size(int bytes) => bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";

    /// <summary>The kind and size of what a path names, links followed.</summary>
    public static (Kind kind, long size) Inspect(string path)
    {
        if (OperatingSystem.IsLinux()) return InspectLinux(path);
        // Elsewhere the file system tells no pipe from a file through .NET: folders and missing paths are told
        // apart, and a path on a device (Windows reports those) is refused.
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return (Kind.Directory, 0);
        if (!info.Exists) return (Kind.Absent, 0);
        if (info.Attributes.HasFlag(FileAttributes.Device)) return (Kind.Other, 0);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target)
            return target.Exists ? (Kind.Regular, target.Length) : (Kind.Absent, 0);
        return (Kind.Regular, info.Length);
    }

    const int AtFdCwd = -100;
    const uint StatxType = 0x1, StatxSize = 0x200;
    const int StatxBufferSize = 256;
    const int StatxModeOffset = 28, StatxSizeOffset = 40;
    const int ModeTypeMask = 0xF000, ModeRegular = 0x8000, ModeDirectory = 0x4000;
    const int NoEntry = 2, NotDirectory = 20;

    // statx's record is the same on every Linux architecture, unlike stat's.
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    static unsafe (Kind, long) InspectLinux(string path)
    {
        byte* buffer = stackalloc byte[StatxBufferSize];
        if (Statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoEntry or NotDirectory) return (Kind.Absent, 0);
            throw new IOException($"statx failed with error {error}");
        }
        int mode = *(ushort*)(buffer + StatxModeOffset) & ModeTypeMask;
        long size = (long)*(ulong*)(buffer + StatxSizeOffset);
        return mode switch
        {
            ModeRegular => (Kind.Regular, size),
            ModeDirectory => (Kind.Directory, 0),
            _ => (Kind.Other, 0),
        };
    }
}
