/*
 * Steps an engine by hand and counts the physics steps through a StepCounter system. Steps are a
 * sixtieth of a second long, and one frame runs at most Engine.MaxFixedStepsPerFrame of them.
 */
namespace Topple.Platform.Tests.Scenes;

/// <summary>How a frame's time turns into physics steps, and what happens when a frame is owed too many.</summary>
public sealed class FixedStepTests
{
    [Theory]
    [InlineData(1f / 60f, 1, 1f / 60f)]
    [InlineData(2f / 60f, 2, 2f / 60f)]
    [InlineData(0.25f, Engine.MaxFixedStepsPerFrame, Engine.MaxFixedStepsPerFrame / 60f)]
    public void A_frame_runs_the_steps_it_is_owed_up_to_the_cap_and_gives_up_the_rest_of_its_game_time(float frameSeconds, int steps, float gameSeconds)
    {
        using var host = new HeadlessHost();
        var counter = host.Engine.AddSystem(new StepCounter());

        // The small extra keeps float rounding from leaving the frame just short of a whole step.
        host.Engine.Step(frameSeconds + 1e-5f);

        Assert.Equal(steps, counter.Steps);
        Assert.Equal(gameSeconds, host.Engine.Time.DeltaTime, 3);
        Assert.Equal(frameSeconds, host.Engine.Time.UnscaledDeltaTime, 3);
    }

    [Fact]
    public void After_a_stall_the_next_frames_owe_nothing_extra()
    {
        using var host = new HeadlessHost();
        var counter = host.Engine.AddSystem(new StepCounter());
        // Two seconds are worth 120 steps; those beyond the cap must be dropped, not carried over.
        host.Engine.Step(2f);
        counter.Steps = 0;

        host.Engine.Step(1f / 60f + 1e-5f);

        Assert.Equal(1, counter.Steps);
    }

    private sealed class StepCounter : IFixedStepSystem
    {
        public int Steps { get; set; }

        public void FixedStep(float seconds) => Steps++;
    }
}
