using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>Turns the camera rig slowly about the vertical axis while the dominoes fall.</summary>
public sealed class CameraRotate : Component
{
    /// <summary>Degrees turned per frame; the turn follows the frame rate on purpose, like the rest of the show.</summary>
    public float speed = 1f;

    public bool isRotate;

    public void StartRotate() => isRotate = true;

    public void StopRotate()
    {
        isRotate = false;
        GameObject.LocalRotation = Quaternion.Identity;
    }

    protected override void Update()
    {
        if (isRotate)
        {
            GameObject.RotateLocal(Vector3.UnitY, speed);
        }
    }
}
