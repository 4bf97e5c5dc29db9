namespace Topple.Game.Foundation;

/// <summary>A manager was asked for that the scene was built without: a fault of the scene's composition.</summary>
public sealed class MissingManagerException : InvalidOperationException
{
    public MissingManagerException()
    {
    }

    public MissingManagerException(string message)
        : base(message)
    {
    }

    public MissingManagerException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
