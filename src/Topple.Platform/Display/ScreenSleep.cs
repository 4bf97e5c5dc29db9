using Topple.Platform.Scenes;

namespace Topple.Platform.Display;

/// <summary>
/// The screen's sleep setting. A phone would stop dimming when told to never sleep; on the desktop the window
/// host gives a <see cref="Control"/> that is poked regularly while the game asks to stay awake. Without one
/// (headless runs, desktops without a screen-saver service) the setting is kept and one line says it has no effect.
/// </summary>
public sealed class ScreenSleep : ILateSystem
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    /// <summary>Screen savers start after a minute at the earliest; poking twice as often is enough.</summary>
    public const double PokeSeconds = 30;

    private readonly Engine engine;
    private double lastPoke = double.NegativeInfinity;
    private bool toldNoControl;

    private ScreenSleep(Engine engine)
    {
        this.engine = engine;
    }

    public IScreenSaverControl? Control { get; set; }

    public int SleepTimeout { get; private set; } = SystemSetting;

    public static ScreenSleep Of(Engine engine) => engine.GetSystem<ScreenSleep>() ?? engine.AddSystem(new ScreenSleep(engine));

    /// <summary><see cref="NeverSleep"/> keeps the screen awake; <see cref="SystemSetting"/> gives it back to the desktop.</summary>
    public void SetSleepTimeout(int value)
    {
        SleepTimeout = value;
        lastPoke = double.NegativeInfinity;
        if (value == NeverSleep && Control is null && !toldNoControl)
        {
            toldNoControl = true;
            engine.Log.Info("Keeping the screen awake is not supported here; the desktop's own screen saver setting applies.");
        }
    }

    public void LateTick()
    {
        if (SleepTimeout != NeverSleep || Control is null || engine.Time.UnscaledTime - lastPoke < PokeSeconds)
        {
            return;
        }

        lastPoke = engine.Time.UnscaledTime;
        Control.Poke();
    }
}
