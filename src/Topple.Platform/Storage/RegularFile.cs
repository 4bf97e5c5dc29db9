using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Topple.Platform.Storage;

/// <summary>
/// Opens a file for reading only when it is a plain file. A folder, a named pipe, a device or a link to nothing at
/// the path is refused with a <see cref="NotAFileException"/> saying what it is; a pipe in particular would block an
/// ordinary open until some other program wrote to it.
/// </summary>
internal static class RegularFile
{
    /// <summary>Whether anything at all stands at the path, a link to nothing included.</summary>
    public static bool IsOccupied(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    public static FileStream OpenRead(string path)
    {
        if (Directory.Exists(path))
        {
            throw new NotAFileException(new FileInfo(path).LinkTarget is null ? "it is a folder, not a file" : "it is a link to a folder, not a file");
        }

        if (!File.Exists(path))
        {
            throw new FileNotFoundException("it does not exist", path);
        }

        if (File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false })
        {
            throw new NotAFileException("it is a link to nothing");
        }

        return UnixCalls.IsUnix ? OpenWithoutBlocking(path) : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
    }

    private static FileStream OpenWithoutBlocking(string path)
    {
        var descriptor = UnixCalls.Open(path, UnixCalls.ReadOnly | UnixCalls.NonBlocking);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error switch
            {
                UnixCalls.NoSuchFile => new FileNotFoundException("it does not exist", path),
                UnixCalls.PermissionDenied => new UnauthorizedAccessException($"reading {path} is not allowed"),
                _ => new IOException($"{path} cannot be opened (system error {error})"),
            };
        }

        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotAFileException("it is a named pipe or a device, not a file");
        }

        return stream;
    }
}
