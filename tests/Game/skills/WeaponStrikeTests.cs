/*
 * Checks what a used skill does to plants on a drawn board, from the tap that arms it to the
 * moment its charge goes. The tests arm a skill in a TargetingWorld, tap a target and run the
 * clock in measured pieces, since the order of blow, end and spent charge matters. Weapon strikes
 * are timed by the clips of GM.armsAni, the missile by Guided.FlightTime. Results are read from
 * hit points, the skill bar and the lists SkillHooks fills.
 */
namespace Thornswipe.Tests.Game.Skills;

public class WeaponStrikeTests
{
    // A shielded plant of 5 hit points beside an ordinary one; a blow from no side passes every shield.
    private const string Plants = """
        . . . . .
        . e10:5 . e1:5 .
        . . H . .
        . . . . .
        . . . . .
        """;

    /// <summary>
    /// The number is the hit points one use must take from a plant of 5, so 1 leaves 4 and the 2 of
    /// BoxingGlove leaves 3.
    /// </summary>
    public static TheoryData<SkillType, int> Blows => new()
    {
        { SkillType.Hit, 1 },
        { SkillType.BaseballBat, 1 },
        { SkillType.Axe, 1 },
        { SkillType.Katana, 1 },
        { SkillType.ElectricDrill, 1 },
        { SkillType.Pistol, 1 },
        { SkillType.IronRuler, 1 },
        { SkillType.SniperRifle, 1 },
        { SkillType.Pitchfork, 1 },
        { SkillType.LongStick, 1 },
        { SkillType.Pan, 1 },
        { SkillType.Knife, 1 },
        { SkillType.Whip, 1 },
        { SkillType.Umbrella, 1 },
        { SkillType.MachineGun, 1 },
        { SkillType.BoxingGlove, 2 },
        { SkillType.SuperHit, 2 },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void Each_strike_lands_its_blows_through_any_shield_and_spends_its_charge_when_it_ends(SkillType weapon, int blows)
    {
        using var world = new TargetingWorld(Plants, weapon);
        var plant = world.EnemyAt(1, 1);
        world.Game.In(() => plant.SetInfo_Hp(plant.enemyInfo!, MoveType.Right, 5, 5));
        world.Arm(weapon);
        Assert.True(plant.IsOffered);
        world.Tap(1, 1);
        var arms = world.GM.armsAni;
        string state = ArmsAni.StateOf(((int)weapon).ToString(System.Globalization.CultureInfo.InvariantCulture));
        float length = arms.clips[state];
        Assert.True(length > 0.3f, $"{state} lasts {length}");
        Assert.Equal(state, arms.animator.Current);
        Assert.Same(plant, arms.SelectEnemy);

        // Stops 0.05 s short of the clip's end, when the blows have landed but the charge is still
        // held. The next 0.1 s crosses the end, and only then may the charge go.
        world.Run(length - 0.05f);
        Assert.Equal(5 - blows, plant.Hp);
        Assert.Equal(1, world.Charges(weapon));
        Assert.Equal(weapon, world.Armed);
        world.Run(0.1f);
        Assert.Equal(0, world.Charges(weapon));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.Equal(5, world.EnemyAt(1, 3).Hp);
        Assert.False(arms.Node.Get("Weapon").Active);
    }

    [Theory]
    [InlineData(SkillType.Katana, ArmsAni.BladeSound)]
    [InlineData(SkillType.Whip, ArmsAni.WhipSound)]
    [InlineData(SkillType.Candlestick, ArmsAni.CandleSound)]
    [InlineData(SkillType.SuperHit, ArmsAni.BluntSound)]
    [InlineData(SkillType.Pistol, null)]
    [InlineData(SkillType.MachineGun, null)]
    public void A_strike_starts_with_its_weapons_sound(SkillType weapon, string? sound)
    {
        using var world = new TargetingWorld(Plants, weapon);
        world.Arm(weapon);
        world.Tap(1, 3);
        // Read straight after the tap, with no further run, so the sound must be set as the strike
        // starts; null means none is.
        Assert.Equal(sound, world.GM.armsAni.Sound);
    }

    [Fact]
    public void The_candlestick_destroys_a_plant_outright_with_the_weapons_death()
    {
        using var world = new TargetingWorld(Plants, SkillType.Candlestick);
        world.Arm(SkillType.Candlestick);
        world.Tap(1, 3);
        world.Run(world.GM.armsAni.clips["48Ani"] + 0.05f);
        // Deaths holds the number handed to EnemyDeathAni and Defeated the plant's kind. All 5 hit
        // points go at once, and the one enemy left is the shielded plant.
        Assert.Equal([2], world.Hooks.Deaths);
        Assert.Equal([1], world.Hooks.Defeated);
        Assert.Single(world.GM.EnemyObjs);
        Assert.Equal(0, world.Charges(SkillType.Candlestick));
    }

    /// <summary>
    /// The first plant has 1 hit point, so the first of the glove's two blows fells it. Neither the
    /// spare blow nor the tap at 0.3 s may reach the plant with 5.
    /// </summary>
    [Fact]
    public void A_plant_that_falls_to_the_gloves_first_punch_takes_no_second_and_one_use_takes_one_plant()
    {
        using var world = new TargetingWorld(". . . . .\n. e1:1 . e1:5 .\n. . H . .\n. . . . .\n. . . . .", SkillType.BoxingGlove);
        world.Arm(SkillType.BoxingGlove);
        var other = world.EnemyAt(1, 3);
        world.Tap(1, 1);
        // The second plant is tapped while the glove is still at work on the first.
        world.Run(0.3f);
        world.Tap(1, 3);
        world.Run(1);
        Assert.Equal([1], world.Hooks.Defeated);
        Assert.Equal([0], world.Hooks.Deaths);
        Assert.Equal(5, other.Hp);
        Assert.Equal(0, world.Charges(SkillType.BoxingGlove));
    }

    [Fact]
    public void With_the_launcher_out_a_tap_on_a_plant_strikes_nothing()
    {
        using var world = new TargetingWorld(Plants, SkillType.RPG);
        world.Arm(SkillType.RPG);
        world.Tap(1, 3);
        world.Run(1);
        Assert.Equal(5, world.EnemyAt(1, 3).Hp);
        Assert.Equal(1, world.Charges(SkillType.RPG));
    }

    /// <summary>
    /// Row 1 holds three plants and row 3 only one, so AimRow must give 1. One sweep fells the
    /// plant with 1 hit point and leaves its neighbours at 2.
    /// </summary>
    private const string Missile = """
        . . . . .
        e1:1 e10:3 . e2:3 .
        . . H . .
        . . . e1:3 .
        . . . . .
        """;

    [Fact]
    public void The_missile_sweeps_the_row_with_most_plants_from_beside_it_and_takes_a_point_from_each_it_touches()
    {
        using var world = new TargetingWorld(Missile, SkillType.RPG);
        var armoured = world.EnemyAt(1, 1);
        var far = world.EnemyAt(1, 3);
        var below = world.EnemyAt(3, 3);
        world.Arm(SkillType.RPG);
        var launcher = world.Game.In(() =>
        {
            AniPlayManager.Ins.Play_RPG();
            return AniPlayManager.Ins.SkillRPGHintAniObj!;
        });
        world.Game.Step();
        Assert.Equal(1, AniPlayManager.AimRow(world.GM));
        var fire = launcher.Get("Fire");
        Assert.Equal(world.At(1, 0).Y, fire.WorldPosition.Y, 1);
        // Beside the row, not over its first plant, which a tap may still strike.
        Assert.True(fire.WorldRect.Right <= world.Cell(1, 0).Node.WorldRect.X, "the fire button covers the row's first cell");
        world.Tap(fire.WorldCentre);
        // The fire button takes no second tap in flight.
        world.Run(0.2f);
        world.Tap(fire.WorldCentre);
        // With the 0.2 s already run this comes to 0.05 s less than FlightTime, plus the frames
        // the two taps step. The charge must still be there now and be gone 0.1 s later.
        world.Run(Guided.FlightTime - 0.25f);
        Assert.Equal(1, world.Charges(SkillType.RPG));
        world.Run(0.1f);

        Assert.Equal([1], world.Hooks.Defeated);
        Assert.Equal([0], world.Hooks.Deaths);
        Assert.Equal(2, armoured.Hp);
        Assert.Equal(2, far.Hp);
        Assert.Equal(3, below.Hp);
        Assert.Equal(0, world.Charges(SkillType.RPG));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.False(launcher.Active);
    }
}
