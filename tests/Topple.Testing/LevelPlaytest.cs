using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Physics;

namespace Topple.Testing;

/// <summary>
/// Plays one single-player level out with the real field, physics and round end on the game's own composition:
/// the bots start where the level puts them and the player taps the given pieces (by their index in the field's
/// spawn order). Physics run on the calling thread, so a play repeats exactly.
/// </summary>
public static class LevelPlaytest
{
    public static PlaytestResult Play(LevelDataSingleplayer level, IReadOnlyList<int> taps, float maxSeconds = 60f)
    {
        ArgumentNullException.ThrowIfNull(taps);
        using var field = new FieldScene(level);
        PhysicsWorld.Of(field.Host.Engine).UseWorkerThreads = false;
        var board = field.Level;
        board.StartSingleplayerGame(0);
        var pieces = taps.Select(t => board.Bones[t]).ToList();
        foreach (var piece in pieces)
        {
            if (board.IsTimer || piece.IndexColor != -1)
            {
                break;
            }

            board.SingleplayerController().AddPlayerPoint(piece);
        }

        var frames = 0;
        var ended = field.Host.StepUntil(
            () =>
            {
                frames++;
                return !board.IsTimer;
            },
            (int)(maxSeconds * 60));
        var participants = board.PlayersOnCurrentLevel.Count;
        var counts = new int[participants];
        foreach (var domino in board.Bones)
        {
            if (domino.IndexColor >= 0 && domino.IndexColor < participants)
            {
                counts[domino.IndexColor]++;
            }
        }

        var total = board.Bones.Count;
        return new PlaytestResult(
            ended,
            [.. counts.Select(c => total == 0 ? 0f : c * 100f / total)],
            RoundScore.PlayerWins(board.Bones.Select(d => d.IndexColor), participants),
            total == 0 ? 0f : counts.Sum() * 100f / total,
            frames * field.Host.FrameSeconds);
    }
}
