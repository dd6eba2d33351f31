using System.Runtime.InteropServices;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Whether a path may serve as the preference file: it is missing (the first save creates
/// it) or a regular file of at most <see cref="MaxBytes"/>. A device, a pipe, a socket or a
/// folder is never read, written or moved aside: reading the zero device would fill memory,
/// a pipe would hang the start, and renaming a device node would break the machine.
/// </summary>
public static class PreferenceFileCheck
{
    /// <summary>The largest preference file read, in bytes; the game's own file is a few kilobytes.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    // statx(2): its buffer has the same layout on every Linux architecture.
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxBufferBytes = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchFile = 2;

    /// <summary>Null when <paramref name="path"/> can be used, else why not, in a sentence that names it.</summary>
    public static string? Problem(string path)
    {
        var (kind, size) = Inspect(path);
        return kind switch
        {
            FileKind.Missing => null,
            FileKind.Regular when size > MaxBytes =>
                "preference file " + path + " is " + size + " bytes, more than the " + MaxBytes + " a preference file may hold",
            FileKind.Regular => null,
            FileKind.Directory => "preference file " + path + " is a folder, not a file",
            _ => "preference file " + path + " is not a regular file (a device, pipe or socket)",
        };
    }

    private enum FileKind
    {
        Missing,
        Regular,
        Directory,
        Special,
    }

    private static (FileKind Kind, long Size) Inspect(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[StatxBufferBytes];
            if (Statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer) != 0)
            {
                // Any failure other than a missing file is for the read itself to report.
                return Marshal.GetLastPInvokeError() == NoSuchFile ? (FileKind.Missing, 0) : (FileKind.Regular, 0);
            }

            var type = BitConverter.ToUInt16(buffer, ModeOffset) & FileTypeMask;
            var size = BitConverter.ToInt64(buffer, SizeOffset);
            return type switch
            {
                RegularFileType => (FileKind.Regular, size),
                DirectoryType => (FileKind.Directory, 0),
                _ => (FileKind.Special, 0),
            };
        }

        // Elsewhere the runtime tells folders from files, which is all it can tell.
        if (Directory.Exists(path))
        {
            return (FileKind.Directory, 0);
        }

        var file = new FileInfo(path);
        return file.Exists ? (FileKind.Regular, file.Length) : (FileKind.Missing, 0);
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
