using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Topple.Platform.Storage;

/// <summary>
/// Opens a file for reading only when it is a plain file. A folder, a named pipe, a device or a link to nothing at
/// the path is refused with an <see cref="UnusableFileException"/> saying what it is: a pipe would block an
/// ordinary open until some other program wrote to it, and a device such as <c>/dev/zero</c> never ends.
/// </summary>
public static class RegularFile
{
    /// <summary>Whether anything at all stands at the path, a link to nothing included.</summary>
    public static bool IsOccupied(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// The whole file, read only when it is a plain file of at most <paramref name="maxLength"/> bytes; never reads
    /// more than that. A missing file throws <see cref="FileNotFoundException"/>; anything else that stands there,
    /// <see cref="UnusableFileException"/>.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxLength)
    {
        using var stream = OpenRead(path);
        if (stream.Length > maxLength)
        {
            throw new UnusableFileException($"it is {Bytes(stream.Length)} long, more than the {Bytes(maxLength)} such a file may hold");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);

        // Where the system cannot tell a device from a file, a device reads on past the size it gives.
        if (stream.ReadByte() >= 0)
        {
            throw new UnusableFileException("it holds more than its size says: it is a device or is being written");
        }

        return bytes;
    }

    /// <summary>
    /// What stands at the path when it is not a plain file of its own (a link, a folder, a named pipe, a device),
    /// found without following a link and, where the system can say, without opening it; null for a plain file or
    /// nothing at all.
    /// </summary>
    internal static string? NotPlainFile(string path)
    {
        if (!IsOccupied(path))
        {
            return null;
        }

        if (new FileInfo(path).LinkTarget is not null)
        {
            return "it is a link, not a file";
        }

        if (Directory.Exists(path))
        {
            return "it is a folder, not a file";
        }

        if (UnixCalls.IsPlainFileAt(path) is { } plain)
        {
            return plain ? null : "it is a named pipe, a device or a socket, not a file";
        }

        try
        {
            using var probe = OpenRead(path);
            return null;
        }
        catch (UnusableFileException ex)
        {
            return ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read is still a file.
            return null;
        }
    }

    internal static FileStream OpenRead(string path)
    {
        if (Directory.Exists(path))
        {
            throw new UnusableFileException(new FileInfo(path).LinkTarget is null ? "it is a folder, not a file" : "it is a link to a folder, not a file");
        }

        if (!File.Exists(path))
        {
            throw new FileNotFoundException("it does not exist", path);
        }

        if (File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false })
        {
            throw new UnusableFileException("it is a link to nothing");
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
        if (!stream.CanSeek || UnixCalls.IsPlainFile(descriptor) == false)
        {
            stream.Dispose();
            throw new UnusableFileException("it is a named pipe or a device, not a file");
        }

        return stream;
    }

    private static string Bytes(long count) => count.ToString("N0", CultureInfo.InvariantCulture) + " bytes";
}
