namespace Topple.Game.Foundation;

/// <summary>The type a key is stored as, as the key store's maintenance tool offers it.</summary>
public enum TypeOfKey
{
    INTEGER = 0,
    FLOAT = 1,
    STRING = 2,
}
