/*
 * Turns what happens on the board into mission progress. Each event method adds to its counter
 * even when the level sets no target for it; with a target, it hands Show the progress text and
 * whether the target is reached. Show updates the matching slot and calls MissionComplete once no
 * quests remain, which moves to the next level or ends the theme. The counters and the entry are
 * set by AssigningMission, so a level must be bound and assigned before events arrive.
 */
using System.Globalization;

namespace Thornswipe;

public sealed partial class MissionManager
{
    /// <summary>The hero ate a seed worth so much.</summary>
    public void NumsEvent(Vector2 position, BigInteger amount)
    {
        // An amount of -1 counts as one; other amounts are added as they are.
        currentNums += amount == -1 ? 1 : amount;
        var target = Entry.Nums;
        if (target <= 0)
            return;
        Show(NumsName, position, $"{currentNums.ToLargeNum()}/{target.ToLargeNum()}", currentNums >= target);
    }

    /// <summary>A seed reached this value.</summary>
    public void MaxNumsEvent(Vector2 position, BigInteger value)
    {
        // Only a new highest value goes on: after 64, another 64 or a 32 changes nothing and flies
        // no trail.
        if (currentMaxNums >= value)
            return;
        currentMaxNums = value;
        var target = Entry.MaxNums;
        if (target <= 0)
            return;
        Show(MaxNumsName, position, $"{currentMaxNums.ToLargeNum()}/{target.ToLargeNum()}", currentMaxNums >= target);
    }

    public void MergeTimesEvent(Vector2 position, int count)
    {
        currentMergeTimes += count == -1 ? 1 : count;
        int target = Entry.MergeTimes;
        if (target > 0)
            Show(MergeTimesName, position, $"{currentMergeTimes.ToLargeNum()}/{target.ToLargeNum()}", currentMergeTimes >= target);
        // Comes after Show because MissionComplete checks guideStep: with the step already at
        // none, the tutorial level would not complete.
        if (Controller.Ins.isGuide && Level.guideStep == GuideStep.step_5_1)
            Level.NextGuid(GuideStep.none);
    }

    /// <summary>A plant of this kind was defeated.</summary>
    public void EnemysEvent(int kind, Vector2 position)
    {
        // Kinds start at 1, so kind 1 is index 0. Message checks the range, but a direct caller
        // must pass a valid kind or the index throws.
        currentEnemys[kind - 1]++;
        int target = Entry.Enemys[kind - 1];
        if (target <= 0)
            return;
        string progress = currentEnemys[kind - 1].ToString(CultureInfo.InvariantCulture);
        Show(EnemyName(kind), position, $"{progress}/{target.ToString(CultureInfo.InvariantCulture)}", currentEnemys[kind - 1] >= target);
    }

    public void All_EnemysEvent(Vector2 position)
    {
        currentAll_Enemys++;
        int target = Entry.all_Enemys;
        if (target > 0)
            Show(All_EnemysName, position, $"{currentAll_Enemys}/{target}", currentAll_Enemys >= target);
    }

    public void FoodsEvent(int amount)
    {
        // Here 0, not -1, stands for a single one, and Message passes 0.
        currentFoods += amount == 0 ? 1 : amount;
        int target = Entry.foods;
        if (target > 0)
            Show(FoodsName, NoTrail, $"{currentFoods}/{target}", currentFoods >= target);
    }

    /// <summary>
    /// The message that a defeated plant sends, "Enemys_" + its id + "Event", and the replays of a resumed level,
    /// the slot's name + "Event". A name without a handler counts nothing.
    /// </summary>
    public void Message(string name, Vector2 position)
    {
        if (!name.EndsWith("Event", StringComparison.Ordinal))
            return;
        // "Enemys_3Event" becomes "Enemys_3", then kind 3. NumberStyles.None refuses signs and
        // spaces.
        string type = name[..^"Event".Length];
        if (type == All_EnemysName)
            All_EnemysEvent(position);
        else if (type == FoodsName)
            FoodsEvent(0);
        else if (type.StartsWith("Enemys_", StringComparison.Ordinal)
                 && int.TryParse(type["Enemys_".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int kind)
                 && kind is >= 1 and <= MissionTemplate.EnemyKinds)
            EnemysEvent(kind, position);
    }

    private void Show(string type, Vector2 position, string text, bool met)
    {
        if (SlotOf(type) is { } slot)
        {
            slot.Text = text;
            // Met lets a mission lower NumberOfQuests once, however many events follow its target.
            if (met && !slot.Met)
            {
                NumberOfQuests--;
                slot.Met = true;
            }
            EffectRun(position, slot);
        }
        if (NumberOfQuests <= 0)
            MissionComplete();
    }

    public void MissionComplete()
    {
        var flow = Level;
        if (Controller.Ins.isGuide)
        {
            // The flag holds until AssigningMission clears it, so a tutorial level completes once
            // per assignment.
            if (guideLevelMet || !GuideCompletions.Contains(flow.guideStep))
                return;
            guideLevelMet = true;
            if (flow.guideStep == GuideStep.step_16_1)
            {
                flow.NextGuid(GuideStep.none);
                return;
            }
        }
        // A won theme stays won: later events of the same swipe complete nothing more.
        if (themeWon)
            return;
        flow.CurScenesLevel++;
        var theme = flow.theme;
        // With Level 10 and MaxNum 5 the theme spans 10 to 14: winning 14 gives 15, which fails
        // this test and is stepped back below.
        if (flow.CurScenesLevel < theme.Level + theme.MaxNum)
        {
            flow.ShowNextLevelPanel();
            // Assigning resets the counters, so any excess is not carried into the next level.
            if (!Controller.Ins.isGuide)
                AssigningMission(flow.CurScenesLevel);
            return;
        }
        flow.CurScenesLevel--;
        themeWon = true;
        MusicManager.Ins.play_sound(VictorySound);
        StartRoutine(flow.FinishedAllLevel());
        // The range keeps the index inside ThemeTasks, whose entry 0 is unused; theme 3 counts
        // task 10.
        if (theme.id is >= 1 and <= 15)
            Controller.Ins.DoTheTask(ThemeTasks[theme.id], 1);
    }

    /// <summary>A trail flies from where the event happened to the slot, which then bounces.</summary>
    public void EffectRun(Vector2 start, MissionSlot slot)
    {
        // Compares squared distance, so a start within about 0.00001 of NoTrail counts as equal
        // despite float rounding.
        if (Vector2.DistanceSquared(start, NoTrail) < 9.9999994e-11f)
            return;
        var trail = new Node("Trail") { Size = new Vector2(90, 90) };
        trail.Add(new Image(TrailPicture) { RaycastTarget = false });
        Level.Canvas.Add(trail);
        trail.WorldPosition = start;
        trail.WorldMoveTo(slot.Node.WorldPosition, 0.5f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            slot.Node.Find<Animator>()?.Play(MissionSlot.FlyState);
            trail.Destroy();
        });
    }
}
