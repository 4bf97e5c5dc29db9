namespace Topple.Platform.Storage;

/// <summary>Something other than a plain file stands at a path where the store keeps one.</summary>
internal sealed class NotAFileException(string what) : IOException(what);
