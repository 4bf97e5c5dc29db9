namespace Topple.Platform.RaylibBackend;

/// <summary>What renderers must share to be drawn by one instanced call.</summary>
internal readonly record struct BatchKey(Rendering.Mesh Mesh, Rendering.Material Material, bool CastShadows, bool ReceiveShadows);
