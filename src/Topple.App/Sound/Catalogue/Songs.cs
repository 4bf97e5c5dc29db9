/*
 * Holds the music as data and the roulette loop as code. Each SongDefinition gives a tempo, a
 * chord for each bar, a melody of note and beat pairs and rhythm rows of sixteen steps; it makes
 * no sound until the catalogue's recipe for it is run. Spin works differently: it mixes ticks and
 * bell notes straight into a looping buffer, levels the sum and returns it.
 */
using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// The game's tracks: a calm music-box theme for the menus and three brighter level tracks, each a loop of eight
/// bars over a familiar pop progression, plus the roulette's ticking loop.
/// </summary>
internal static class Songs
{
    /// <summary>
    /// Chords and melody have to cover the same time: eight chords of four beats make 32 beats, and
    /// the note lengths here also add up to 32, about 21.3 seconds at 90 beats a minute.
    /// Lengthening one note means shortening another.
    /// </summary>
    public static readonly SongDefinition Menu = new(
        Name: "Fon",
        Bpm: 90,
        Chords: "C G Am F C G F G",
        Melody: "E5:1 G5:0.5 E5:0.5 D5:1 C5:1  D5:1.5 B4:0.5 G4:2  C5:1 E5:0.5 C5:0.5 A4:1 C5:1  A4:1.5 G4:0.5 F4:1 r:1 "
            + "E5:1 G5:0.5 A5:0.5 G5:1 E5:1  D5:0.5 E5:0.5 D5:0.5 B4:0.5 G4:2  A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5 C5:1  D5:1 B4:1 G4:1 r:1",
        Lead: new Bell(decay: 1.1f, ratio: 3f, index: 1.3f),
        Accompaniment: Accompaniment.Sustained,
        Kick: "x.......x.o.....",
        Snare: "....o.......o...",
        HiHat: "................",
        Shaker: "..o...o...o...o.",
        BassLine: "x.....o.x...f...");

    public static readonly SongDefinition LevelSunny = new(
        Name: "musicGame0",
        Bpm: 112,
        Chords: "G Em C D G Em C D",
        Melody: "B4:0.5 D5:0.5 G5:1 F#5:0.5 E5:0.5 D5:1  E5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 E5:1  C5:0.5 E5:0.5 G5:1 E5:0.5 D5:0.5 C5:0.5 E5:0.5  D5:1.5 A4:0.5 D5:1 F#5:1 "
            + "G5:0.5 F#5:0.5 G5:0.5 B5:0.5 A5:1 G5:1  E5:0.5 F#5:0.5 G5:1 B4:1 E5:1  E5:0.5 D5:0.5 C5:0.5 E5:0.5 G5:1 E5:1  F#5:1 A5:1 D5:1.5 r:0.5",
        Lead: new Mallet(decay: 0.7f),
        Accompaniment: Accompaniment.Arpeggio,
        Kick: "x...x...x...x...",
        Snare: "....x.......x...",
        HiHat: "..o...o...o...o.",
        Shaker: "................",
        BassLine: "x..x..x...x.o...");

    public static readonly SongDefinition LevelBouncy = new(
        Name: "musicGame1",
        Bpm: 104,
        Chords: "Dm Bb F C Dm Bb Gm C",
        Melody: "A4:0.5 D5:0.5 F5:0.5 E5:0.5 D5:1 A4:1  Bb4:0.5 D5:0.5 F5:1 D5:0.5 C5:0.5 Bb4:1  A4:0.5 C5:0.5 F5:1 G5:0.5 A5:0.5 F5:1  E5:1.5 D5:0.5 C5:1 r:1 "
            + "F5:0.5 E5:0.5 D5:0.5 E5:0.5 F5:1 A5:1  G5:0.5 F5:0.5 D5:1 Bb4:1 D5:1  D5:0.5 Bb4:0.5 G4:1 A4:0.5 Bb4:0.5 D5:1  C5:1 E5:1 G5:1.5 r:0.5",
        Lead: new Pluck(decay: 0.3f, openHz: 2800f, closedHz: 700f),
        Accompaniment: Accompaniment.Stabs,
        Kick: "x.....x...x.....",
        Snare: "....x.......x...",
        HiHat: "o.o.o.o.o.o.o.o.",
        Shaker: "................",
        BassLine: "x..o..x...x.f...");

    public static readonly SongDefinition LevelSwing = new(
        Name: "musicGame2",
        Bpm: 100,
        Chords: "D Bm G A D Bm Em A",
        Melody: "F#5:1 A5:0.5 F#5:0.5 E5:0.5 D5:0.5 A4:1  B4:0.5 D5:0.5 F#5:1 E5:0.5 D5:0.5 B4:1  G4:0.5 B4:0.5 D5:0.5 G5:0.5 F#5:1 E5:1  E5:1.5 C#5:0.5 A4:1 r:1 "
            + "A5:0.5 F#5:0.5 A5:0.5 B5:0.5 A5:1 F#5:1  D5:0.5 F#5:0.5 B5:1 A5:0.5 F#5:0.5 D5:1  G5:0.5 F#5:0.5 E5:0.5 D5:0.5 E5:1 G5:1  F#5:1 E5:1 C#5:1 A4:1",
        Lead: new Mallet(decay: 0.9f),
        Accompaniment: Accompaniment.Sustained,
        Kick: "x.......x.......",
        Snare: "....x.......x..o",
        HiHat: "x.o.x.o.x.o.x.o.",
        Shaker: "................",
        BassLine: "x...f...x...o...",
        Swing: 0.3f);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the tracks it reads or
    /// it would hold nulls. A track's place must also match the number ending its name, as
    /// musicGame0 at index 0, because group clips answer to the group key plus an index.
    /// </summary>
    public static IReadOnlyList<SongDefinition> LevelTracks { get; } = [LevelSunny, LevelBouncy, LevelSwing];

    /// <summary>One turn of the roulette wheel's loop.</summary>
    public const double SpinSeconds = 1.5;

    /// <summary>The roulette wheel: steady ticks under a twinkling pentatonic run, one second and a half round.</summary>
    public static SignalBuffer Spin(float targetDb)
    {
        const int ticks = 12;
        const double loopSeconds = SpinSeconds;
        var loop = new SignalBuffer(2, loopSeconds, loops: true);
        var bell = new Bell(decay: 0.35f, ratio: 2f, index: 0.8f);
        int[] run = [84, 86, 88, 91, 93, 91, 88, 86];
        // Twelve ticks in 1.5 seconds fall 0.125 s apart. The even count keeps pitch and side
        // alternating across the restart, from tick 11 back to tick 0.
        for (var i = 0; i < ticks; i++)
        {
            Drums.Tick(loop, i * loopSeconds / ticks, i % 2 == 0 ? 1f : 0.7f, i % 2 == 0 ? 2100 : 1700, i % 2 == 0 ? -0.2f : 0.2f);
        }

        // Eight notes fall 0.1875 s apart, two to every three ticks. The last starts at 1.3125 s
        // and rings for 0.35 × 1.6 = 0.56 s, so its tail runs past the end and relies on the
        // looping buffer.
        for (var i = 0; i < run.Length; i++)
        {
            bell.Play(loop, i * loopSeconds / run.Length, run[i], 0.1, 0.35f, i % 2 == 0 ? 0.4f : -0.4f);
        }

        // Levelling comes last because it must judge ticks and bell together; the library does not
        // level loops afterwards.
        Loudness.NormaliseMusic(loop, targetDb);
        return loop;
    }
}
