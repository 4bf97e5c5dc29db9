namespace Topple.Platform.Storage;

/// <summary>
/// What stands where the game reads a file of its own cannot be read as one: a folder, a named pipe, a device, a
/// link to nothing, or a file far larger than any the game writes or ships. The message says which.
/// </summary>
public sealed class UnusableFileException(string what) : IOException(what);
