namespace Topple.Platform.Scenes;

/// <summary>A part of the engine that lives across scenes and takes its turn in the frame.</summary>
public interface IEngineSystem
{
}

/// <summary>Advanced once per fixed step, before the frame's updates (physics, with its contact callbacks).</summary>
public interface IFixedStepSystem : IEngineSystem
{
    void FixedStep(float seconds);
}

/// <summary>Advanced after the frame's routines, with the late updates (tweens, camera).</summary>
public interface ILateSystem : IEngineSystem
{
    void LateTick();
}
