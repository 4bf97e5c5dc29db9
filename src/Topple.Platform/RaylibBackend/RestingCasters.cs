using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>Where a shadow caster is drawn this frame.</summary>
internal enum CasterLayer
{
    /// <summary>Moving, or standing where it was set up: drawn into the live shadow map at every refresh.</summary>
    Live,

    /// <summary>Fallen and lying still, not yet in the kept map: drawn live until the next bake takes it in.</summary>
    Resting,

    /// <summary>In the kept map of resting pieces; costs nothing until it moves again.</summary>
    Baked,
}

/// <summary>
/// Sorts the shadow casters, in the order they are recorded each frame, into those whose shadow is kept in a map of
/// their own (pieces that fell and have lain still for a while, which almost never move again) and those drawn at
/// every refresh. Standing pieces stay live, since the chain may reach them at any moment: a kept shadow of a piece
/// that moves would linger, so a baked piece that moves asks for a new bake at once. Matrices are raylib's
/// (column-vector), so a piece's up axis is the second column.
/// </summary>
internal sealed class RestingCasters
{
    /// <summary>Frames a moved piece must lie still before it counts as resting.</summary>
    public const int RestFrames = 30;

    /// <summary>Resting pieces that wait for a bake before one is asked for, and the frames between such bakes.</summary>
    public const int BakeBatch = 64;

    public const int BakeInterval = 30;

    /// <summary>How far (the length of the change of its up axis) a piece must have tipped to count as fallen.</summary>
    public const float FallenTilt = 0.2f;

    private Matrix4x4[] transforms = new Matrix4x4[256];
    private Vector3[] firstUp = new Vector3[256];
    private int[] stillFrames = new int[256];
    private bool[] moved = new bool[256];
    private bool[] baked = new bool[256];
    private int count;
    private int cursor;
    private int waiting;
    private int framesSinceBake;
    private bool stale = true;

    /// <summary>Resting pieces not in the kept map yet, this frame.</summary>
    public int Waiting => waiting;

    public void BeginFrame()
    {
        cursor = 0;
        waiting = 0;
        framesSinceBake++;
    }

    public CasterLayer Record(in Matrix4x4 transform)
    {
        if (cursor == transforms.Length)
        {
            Array.Resize(ref transforms, cursor * 2);
            Array.Resize(ref firstUp, cursor * 2);
            Array.Resize(ref stillFrames, cursor * 2);
            Array.Resize(ref moved, cursor * 2);
            Array.Resize(ref baked, cursor * 2);
        }

        var i = cursor++;
        var up = new Vector3(transform.M12, transform.M22, transform.M32);
        if (i >= count)
        {
            (transforms[i], firstUp[i], stillFrames[i], moved[i], baked[i]) = (transform, up, 0, false, false);
        }
        else if (transforms[i] != transform)
        {
            // Settling where it was set up does not count: only a piece that tipped over is likely to stay down.
            stale |= baked[i];
            var tipped = moved[i] || Vector3.DistanceSquared(up, firstUp[i]) > FallenTilt * FallenTilt * up.LengthSquared();
            (transforms[i], stillFrames[i], moved[i], baked[i]) = (transform, 0, tipped, false);
        }
        else
        {
            stillFrames[i]++;
        }

        if (baked[i])
        {
            return CasterLayer.Baked;
        }

        if (moved[i] && stillFrames[i] >= RestFrames)
        {
            waiting++;
            return CasterLayer.Resting;
        }

        return CasterLayer.Live;
    }

    /// <summary>
    /// True when the kept map must be drawn again: a baked piece moved, the casters came or went, or enough pieces
    /// came to rest since the last bake.
    /// </summary>
    public bool EndFrame()
    {
        if (cursor != count)
        {
            // A different field: its indices no longer name the same pieces.
            Array.Clear(baked, 0, Math.Max(cursor, count));
            stale = true;
        }

        count = cursor;
        return stale || (waiting >= BakeBatch && framesSinceBake >= BakeInterval);
    }

    /// <summary>Called once the kept map holds every resting piece of this frame.</summary>
    public void MarkBaked()
    {
        for (var i = 0; i < count; i++)
        {
            baked[i] = moved[i] && stillFrames[i] >= RestFrames;
        }

        stale = false;
        framesSinceBake = 0;
    }

    /// <summary>The kept map was lost or refitted: nothing counts as baked until it is drawn again.</summary>
    public void Invalidate()
    {
        Array.Clear(baked, 0, count);
        stale = true;
    }
}
