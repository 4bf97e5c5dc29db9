using System.Collections;
using System.Numerics;
using Topple.Platform.Routines;
using Topple.Platform.UI.Events;

namespace Topple.Game.Foundation;

/// <summary>Deferred calls in real time, and small helpers the managers share.</summary>
public sealed class Instruments : Singleton<Instruments>
{
    /// <summary>
    /// Runs the action once after the given seconds of real time (a paused game does not hold it), always on a
    /// later frame. Pending calls are dropped with the scene that holds this object.
    /// </summary>
    public static void Invoke(Action action, float seconds) => Instance.StartRoutine(Instance.InvokeLocal(action, seconds));

    public IEnumerator InvokeLocal(Action action, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }

    /// <summary>The straight-line distance between two points.</summary>
    public static float GetDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dy * dy) + (dz * dz));
    }

    /// <summary>Appends to a control's trigger list an entry for the event type that calls the action, ignoring the event's data.</summary>
    public static void AddTriggerEvent(EventTrigger trigger, PointerEventType eventType, Action action) =>
        trigger.Add(eventType, _ => action());
}
