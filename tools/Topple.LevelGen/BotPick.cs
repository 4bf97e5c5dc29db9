using System.Numerics;
using Topple.Game.Gameplay.Content;

namespace Topple.LevelGen;

/// <summary>A bot's start domino: a row of the level and how far along it (0 = its first piece, 1 = its last).</summary>
internal readonly record struct BotPick(int Row, float At)
{
    /// <summary>The world position of the piece picked, as the level file holds it: exactly where that domino will stand.</summary>
    public Vector3 Position(FieldLayout layout)
    {
        var stands = layout.Rows[Row].Stands;
        var index = (int)MathF.Round(At * (stands.Count - 1));
        return LevelFileWriter.AsWritten(stands[index].Position(layout.OffsetY));
    }
}
