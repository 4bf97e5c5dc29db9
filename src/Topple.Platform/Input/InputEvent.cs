using System.Numerics;

namespace Topple.Platform.Input;

/// <summary>
/// One input event of a frame. Positions are window pixels from the top left. Wheel events carry the wheel's
/// movement in <see cref="Delta"/>; key events the key in <see cref="Key"/>; text events one typed character.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Vector2 Delta = default, Key Key = Key.None, char Character = '\0', bool Control = false, bool Shift = false);
