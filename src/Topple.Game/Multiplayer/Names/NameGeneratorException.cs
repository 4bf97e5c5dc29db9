namespace Topple.Game.Multiplayer.Names;

/// <summary>A names source the name generator cannot use; the message says what is wrong with which source.</summary>
public sealed class NameGeneratorException(string message) : Exception(message);
