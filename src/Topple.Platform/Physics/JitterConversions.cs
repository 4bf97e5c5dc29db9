using System.Numerics;
using Jitter2.LinearMath;

namespace Topple.Platform.Physics;

/// <summary>
/// Moves vectors across the boundary between game units and the simulation's units. The simulation runs
/// <see cref="PhysicsWorld.SimulationScale"/> times larger than the game, so positions, sizes and linear speeds
/// are scaled on the way in and out; directions, rotations and angular speeds are the same in both.
/// </summary>
internal static class JitterConversions
{
    public static JVector ToSimulation(Vector3 gameUnits) => ToJitter(gameUnits * PhysicsWorld.SimulationScale);

    public static Vector3 FromSimulation(JVector simulationUnits) => FromJitter(simulationUnits) / PhysicsWorld.SimulationScale;

    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 FromJitter(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion FromJitter(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
