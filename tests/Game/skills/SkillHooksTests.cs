/*
 * Runs a level and checks what its skill hooks do to the skill bar and to the layer of flying
 * effects. Each test builds its own LevelWorld, touches game objects inside level.In, and lets
 * time pass with level.Wait between checks. The waits are built from the effect's own durations,
 * so the order of waits and checks matters: a check placed after the wrong wait would see another
 * phase of the same flight.
 */
using Thornswipe.Tests.Game.Level;

namespace Thornswipe.Tests.Game.Skills;

public class SkillHooksTests
{
    [Fact]
    public void A_box_opened_on_the_board_flies_its_skill_to_the_bar_of_the_level()
    {
        using var level = new LevelWorld();
        var skill = level.In(() =>
        {
            var hooks = GameManager.Ins.Hooks;
            var row = hooks.OpenBox()!;
            hooks.AddEatSkillBoxAni(row);
            return row;
        });
        var bar = level.In(() => SkillsManager.Ins);
        var slot = level.In(() => bar.SlotOf(skill)!);
        var effect = level.World.FindNode(AniPlayManager.EatSkillBoxAni.Name)!;
        // The showing phase has to pass first, so that the distance measured next is that of the
        // flight's start and can serve as its yardstick.
        level.Wait(AniPlayManager.BoxShowTime);
        float away = Vector2.Distance(effect.WorldPosition, slot.WorldPosition);
        // The bar already holds an entry before the icon lands. The Single after the landing then
        // shows that the grant leaves one entry and not two.
        Assert.False(level.In(bar.HeldSkills).Count == 0);
        // This stops 0.05 short of the landing, and the wait of 0.2 further down ends 0.15 past
        // it, so the two checks stand on either side of the grant.
        level.Wait(AniPlayManager.BoxFlyTime - 0.05);
        // Nearly there when the grant comes.
        Assert.True(Vector2.Distance(effect.WorldPosition, slot.WorldPosition) < away / 4);
        level.Wait(0.2);
        var held = level.In(bar.HeldSkills).Single();
        Assert.Equal((skill.id, 1), (held.Skill!.id, held.SkillNumber));
        Assert.False(effect.ActiveInTree);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, AniPlayManager.PassiveLanding)]
    public void A_box_skill_rises_beneath_the_other_effects_flies_in_front_of_them_and_a_passive_one_lands_at_half_size(bool passive, float landing)
    {
        using var level = new LevelWorld();
        var bar = level.In(() => SkillsManager.Ins);
        var effects = level.In(() => AniPlayManager.Ins);
        var row = level.In(() => bar._skills.First(row => (row.Type == Thornswipe.Skills.Passive) == passive));
        level.In(() =>
        {
            // The row is granted first, so that it has a slot to fly to. The plain eat effect goes
            // in before the box effect, which must still end up beneath it at index 0.
            bar.SelectPassLevelSkill(row);
            effects.AddEatAni(Vector2.Zero);
            effects.AddEatSkillBoxAni(row);
        });
        var layer = effects.EatAniParent;
        var effect = layer.Children.Single(child => child.Name == AniPlayManager.EatSkillBoxAni.Name);
        Assert.Equal(0, effect.SiblingIndex);

        level.Wait(AniPlayManager.BoxShowTime + 0.05);
        Assert.Same(effect, layer.Children[^1]);
        // With the 0.05 already waited into the flight, this ends 0.05 before the landing, so the
        // sizes below are compared with a tolerance.
        level.Wait(AniPlayManager.BoxFlyTime - 0.1);

        Assert.Equal(landing, effect.Scale.X, 0.02f);
        // It lands as the slot's own face and icon, so the slot shows it on at the grant with nothing popping.
        var (slot, face, icon, slotIcon) = level.In(() =>
        {
            var slot = bar.SlotOf(row)!;
            var look = slot.Children.First(look => look.Name is "Normal");
            return (slot.WorldRect.Size, effect.Get("Back").WorldRect.Size, effect.Get("Icon").WorldRect.Size, look.Get("Skill").WorldRect.Size);
        });
        Assert.Equal(slot.X, face.X, 2f);
        Assert.Equal(slotIcon.X, icon.X, 2f);
    }

    [Fact]
    public void The_board_hears_of_owned_passives_and_of_an_armed_skill_through_the_level()
    {
        using var level = new LevelWorld();
        var bar = level.In(() => SkillsManager.Ins);
        var hooks = level.In(() => GameManager.Ins.Hooks);
        // Tom holds the shield of thorns and the strong heart, and the baseball bat among his active skills.
        Assert.False(level.In(() => hooks.IsHavePassiveSkill(SkillType.ShieldOfThorns)));
        level.In(() => bar.SelectPassLevelSkill(bar._skills.First(row => row.id == SkillType.ShieldOfThorns)));
        Assert.True(level.In(() => hooks.IsHavePassiveSkill(SkillType.ShieldOfThorns)));
        level.In(() => hooks.PassiveActed(SkillType.ShieldOfThorns));
        Assert.Equal(SkillItem_P.FlashState, bar.PassiveSkillItems[0].animator.Current);

        var shove = bar.ActiveSkillItems.First(button => button.skills?.id == SkillType.Promote);
        // A charge is added first, so that the tap has something to arm.
        level.In(() => shove.UpdateSkillInfo(1));
        level.Driver.Tap(shove.Node.WorldCentre.X, shove.Node.WorldCentre.Y);
        Assert.True(hooks.IsUsingSkill);
        Assert.Equal(SkillType.Promote, hooks.UsingSkill);
        Assert.True(level.Board.IsBusy);
        // A second tap on the same button puts the armed skill away.
        level.Driver.Tap(shove.Node.WorldCentre.X, shove.Node.WorldCentre.Y);
        Assert.Equal(SkillType.None, hooks.UsingSkill);
    }
}
