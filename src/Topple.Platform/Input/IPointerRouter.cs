namespace Topple.Platform.Input;

/// <summary>
/// The user interface's side of input: it sees every event first and says whether a control took it. Only
/// presses it did not take reach the 3D field.
/// </summary>
public interface IPointerRouter
{
    bool Route(in InputEvent e);
}
