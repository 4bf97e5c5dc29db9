namespace Topple.Game.Foundation;

/// <summary>The remembered instance of one manager type, kept per engine.</summary>
internal sealed class SingletonSlot<T>
    where T : class
{
    public T? Instance { get; set; }
}
