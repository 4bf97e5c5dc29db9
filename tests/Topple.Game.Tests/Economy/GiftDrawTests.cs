/*
 * Pins the arithmetic of the gift draws on plain numbers, with no game built: the wheel section an
 * angle falls in, the angle a spin turns to, and the face chance and candidate skins of a paid
 * box.
 */
using Topple.Game.Economy;

namespace Topple.Game.Tests.Economy;

public class GiftDrawTests
{
    /// <summary>
    /// A section owns its lower edge, so 44 is in 0 and 45 in 1. Angles wrap into one turn first:
    /// 405 becomes 45, and -1 becomes 359.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(44, 0)]
    [InlineData(45, 1)]
    [InlineData(46, 1)]
    [InlineData(180, 4)]
    [InlineData(359, 7)]
    [InlineData(359.9999f, 7)]
    [InlineData(405, 1)]
    [InlineData(-1, 7)]
    public void Eight_sections_share_the_wheel_in_steps_of_45_degrees(float angle, int section) =>
        Assert.Equal(section, RouletteAngles.SectionAt(angle, 8));

    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(200, 1, 0)]
    [InlineData(10, 0, -1)]
    public void A_wheel_of_one_section_always_pays_it_and_a_wheel_of_none_pays_nothing(float angle, int sections, int section) =>
        Assert.Equal(section, RouletteAngles.SectionAt(angle, sections));

    [Theory]
    [InlineData(44, 5)]
    [InlineData(359, 5)]
    [InlineData(0, 1)]
    public void A_spin_turns_whole_laps_past_the_drawn_angle_and_stops_in_its_section(int drawn, int laps)
    {
        // For example, 44 with 5 laps gives 1844, which wraps back to 44 in section 0.
        var target = RouletteAngles.Target(drawn, laps);
        Assert.Equal(drawn, target - (360 * laps));
        Assert.Equal(RouletteAngles.SectionAt(drawn, 8), RouletteAngles.SectionAt(target, 8));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 30)]
    [InlineData(4, 30)]
    [InlineData(400, 30)]
    [InlineData(0, 10)]
    public void A_paid_box_takes_the_face_chance_of_its_step_and_the_last_step_for_ever_after(int openedBefore, int chance) =>
        Assert.Equal(chance, BoxOdds.FaceSkinChance(openedBefore, [10, 20, 30]));

    [Fact]
    public void The_skins_still_to_win_are_those_of_the_range_not_owned_in_order()
    {
        // Both ends of the range count, and the predicate answers true for a skin still to win.
        Assert.Equal([22, 24], BoxOdds.Candidates(21, 24, i => i % 2 == 0));
        Assert.Empty(BoxOdds.Candidates(21, 24, _ => false));
        Assert.Equal(0, BoxOdds.FaceSkinChance(5, []));
    }
}
