using System.Numerics;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Sound;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// Single-player rounds: the bots' start dominoes are placed at once where the level puts them, then the player
/// taps the level's number of start dominoes and the last tap starts the fall.
/// </summary>
public sealed class SingleplayerController : Component, IGameMode
{
    public int currentStartPoints;

    private static LevelManager Board => LevelManager.Instance;

    public void StartLevel(int indexLevel) => SetBotsPoints();

    /// <summary>Colours the domino nearest to each authored bot position in that bot's colour.</summary>
    public void SetBotsPoints()
    {
        if (Board.GetCurrentLevel() is not LevelDataSingleplayer level)
        {
            return;
        }

        for (var k = 0; k < level.botsStartPoints.Count; k++)
        {
            foreach (var point in level.botsStartPoints[k].startPoints)
            {
                if (Nearest(point) is { } domino)
                {
                    domino.SetColor(k + 1);
                    Board.AddStartBone(domino);
                }
            }
        }
    }

    public void AddPlayerPoint(Domino domino)
    {
        domino.SetColor(0);
        Board.AddStartBone(domino);
        SoundManager.Play("Click");
        currentStartPoints++;
        Board.PlayerAddPoint.Invoke(currentStartPoints);
        if (currentStartPoints == Board.GetCurrentLevel().countStartPoints)
        {
            Board.StartGame();
        }
    }

    public void ResetData() => currentStartPoints = 0;

    private static Domino? Nearest(Vector3 point)
    {
        Domino? best = null;
        var bestDistance = float.MaxValue;
        foreach (var domino in Board.Bones)
        {
            var distance = Vector3.Distance(point, domino.GameObject.Position);
            if (distance < bestDistance)
            {
                best = domino;
                bestDistance = distance;
            }
        }

        return best;
    }
}
