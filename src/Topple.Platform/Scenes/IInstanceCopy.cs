namespace Topple.Platform.Scenes;

/// <summary>
/// A field value that must not be shared between a template and its copies, such as an event's listener list.
/// Instantiate stores the result of <see cref="CopyForInstance"/> in the copy.
/// </summary>
public interface IInstanceCopy
{
    object CopyForInstance();
}
