using Topple.Platform.Scenes;

namespace Topple.Platform.RaylibBackend;

/// <summary>One shown frame: its number from 1, its whole time in milliseconds and the engine's phases.</summary>
public readonly record struct FrameSample(int Frame, double TotalMs, FrameTimings Phases);
