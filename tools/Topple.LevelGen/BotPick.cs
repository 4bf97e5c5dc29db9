namespace Topple.LevelGen;

/// <summary>A bot's start domino: a row of the level and how far along it (0 = its first piece, 1 = its last).</summary>
internal readonly record struct BotPick(int Row, float At);
