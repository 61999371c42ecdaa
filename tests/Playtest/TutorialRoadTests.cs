using Thornswipe.Playtest;

namespace Thornswipe.Tests.Playtest;

/// <summary>What the tutorial's road tests share: its levels' first steps and what a finished tutorial leaves.</summary>
internal static class TutorialEnd
{
    /// <summary>The first step of each tutorial level, from level 1.</summary>
    public static readonly GuideStep[] FirstSteps = [GuideStep.step_Start, GuideStep.step_4, GuideStep.step_6, GuideStep.step_15, GuideStep.step_16];

    public static void AssertFinished(TutorialRoad road)
    {
        Assert.True(road.Finished, $"the tutorial was not finished; the road ended in {road.Driver.World.SceneName}");
        Assert.Equal(Scenes.Map, road.Driver.World.SceneName);
        Assert.False(road.Driver.World.Prefs.HasKey(Keys.GuideCurLevelInitInfo));
        // No level was passed over: each level's first step opened, in order.
        Assert.Equal(FirstSteps, road.Steps.Where(FirstSteps.Contains).Distinct());
    }
}

/// <summary>A clumsy finger on many seeds: wrong swipes, swipes before the hand points, taps where nothing asks for one.</summary>
public sealed class TutorialClumsyTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void A_clumsy_player_finishes_the_tutorial(int seed)
    {
        using var road = new TutorialRoad(seed, clumsiness: 0.3);
        road.Start();
        road.Enter();
        road.Finish();

        TutorialEnd.AssertFinished(road);
        Assert.True(road.WrongSwipes >= 5 && road.StrayTaps >= 5, $"only {road.WrongSwipes} wrong swipes and {road.StrayTaps} stray taps");
    }
}

/// <summary>
/// Swipes into the walls of level 1's free step until the hero falls: it revives once with its diamonds, falls again,
/// leaves through the game-over panel and comes back from the main menu.
/// </summary>
public sealed class TutorialFallTests
{
    [Fact]
    public void A_player_who_falls_twice_comes_back_and_finishes_the_tutorial()
    {
        using var road = new TutorialRoad(21);
        road.Start();
        road.Enter();
        road.PlayUntil(r => r.Step == GuideStep.step_3_1);
        var careful = road.Player;
        road.Player = new Reckless();
        road.PlayUntil(_ => false);

        // The tutorial gives one revive: a second fall means the first was revived.
        Assert.Equal(2, road.Campaign.Deaths);
        road.Driver.WaitUntil(() => road.Driver.World.SceneName == Scenes.Main && Probe.Settled(road.Driver.World), () => "the main menu after the fall");
        road.Player = careful;
        road.Enter();
        road.PlayUntil(r => r.Step != GuideStep.none);
        Assert.Equal(GuideStep.step_Start, road.Step);
        road.Finish();

        TutorialEnd.AssertFinished(road);
    }
}

/// <summary>Each tutorial level left through the level's menu, entered again from the main menu, and finished.</summary>
public sealed class TutorialReturnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_tutorial_left_at_a_level_opens_that_level_again_and_can_be_finished(int level)
    {
        using var road = new TutorialRoad(30 + level);
        road.Start();
        road.Enter();
        var first = TutorialEnd.FirstSteps[level - 1];
        // Left once the level's first text has been read.
        road.PlayUntil(r => r.Level == level && r.Step == first + 1);
        road.Leave();
        Assert.Equal(Scenes.Main, road.Driver.World.SceneName);

        road.Enter();
        road.PlayUntil(r => r.Step != GuideStep.none);
        Assert.Equal((level, first), (road.Level, road.Step));
        road.Finish();

        TutorialEnd.AssertFinished(road);
        Assert.Equal(0, road.Returns);
    }
}
