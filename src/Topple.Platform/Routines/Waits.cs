namespace Topple.Platform.Routines;

/// <summary>Resume the routine after the frame has been drawn, in the same frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume the routine after this many seconds of scaled game time; a time scale of 0 holds it.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Resume the routine after this many seconds of real time, whatever the time scale.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);
