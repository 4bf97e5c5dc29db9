namespace Topple.Platform.Scenes;

/// <summary>A key handler over everything else, such as a full-screen advert: it hears keys before all others.</summary>
public interface IModalKeyHandler : IKeyHandler
{
}
