namespace Topple.Game.Localization;

/// <summary>The texts file cannot be used; the message names the file, the field and what was expected.</summary>
public sealed class TranslationTableException(string message, Exception? inner = null) : Exception(message, inner);
