using Topple.Platform.Scenes;

namespace Topple.Platform.RaylibBackend;

/// <summary>One shown frame: its number from 1, its whole time in milliseconds, the engine's phases and what it cost the collector.</summary>
public readonly record struct FrameSample(int Frame, double TotalMs, FrameTimings Phases, FrameMemory Memory = default);
