namespace Thornswipe;

public sealed partial class WindowManager
{
    /// <summary>Where the tray's slots stand when it is up, and where they wait below the screen when it is down.</summary>
    public const float TrayUpY = -111;
    public const float TrayDownY = -820;

    public const int TipCount = 12;
    public const string NeonSound = "Music/current";

    // ---- chest tray ----

    public bool DetectIsHaveBox()
    {
        var info = Info;
        return info.BronzeTreasureChestNum > 0 || info.SilverTreasureChestNum > 0 || info.GoldTreasureChestNum > 0;
    }

    /// <summary>One slot per held chest, bronze first, then silver, then gold; the empty places show behind the rest.</summary>
    public void RefreshBox()
    {
        if (RewardBoxsobj.Children.Count > 0)
        {
            var gone = Node.Add(new Node("Removed slots") { Active = false });
            foreach (var slot in RewardBoxsobj.Children.ToArray())
                slot.SetParent(gone);
            gone.Destroy();
        }
        var info = Info;
        int held = 0;
        foreach (var (kind, count) in ChestCounts(info))
        {
            for (int k = 0; k < count; k++, held++)
            {
                var slot = RewardBoxsobj.Add(RewardBox.Instantiate());
                slot.Name = kind.ToString() + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
                slot.Get<MainRewardBox>().SetData(kind);
            }
        }
        for (int k = 0; k < NoBoxData.Children.Count; k++)
        {
            if (NoBoxData.Child(k).Find<Label>() is { } label)
                label.Enabled = k >= held;
        }
    }

    /// <summary>The held chests by kind, in the tray's order.</summary>
    public static IEnumerable<(RewardBoxType Kind, int Count)> ChestCounts(UserInfo info)
    {
        yield return (RewardBoxType.BronzeTreasureChest, info.BronzeTreasureChestNum);
        yield return (RewardBoxType.SilverTreasureChest, info.SilverTreasureChestNum);
        yield return (RewardBoxType.GoldTreasureChest, info.GoldTreasureChestNum);
    }

    public static int HeldChests(UserInfo info) => info.BronzeTreasureChestNum + info.SilverTreasureChestNum + info.GoldTreasureChestNum;

    /// <summary>The tray's arrow: folds the tray down or up.</summary>
    public void ShowAndHideBox() => ShowAndHideBox(sound: true, instantly: false);

    private void ShowAndHideBox(bool sound, bool instantly)
    {
        if (sound)
            MusicManager.Ins.playClickButtonSound();
        var arrows = box.Child(2);
        var marker = arrows.Child(2);
        bool up = BoxIsShow;
        float y = up ? TrayDownY : TrayUpY;
        if (up)
            marker.Active = DetectIsHaveBox();
        else
            marker.Active = false;
        void Done()
        {
            BoxIsShow = !up;
            arrows.Child(0).Child(0).Active = up;
            arrows.Child(1).Child(0).Active = !up;
        }
        if (instantly)
        {
            RewardBoxsobj.Y = NoBoxData.Y = y;
            Done();
            return;
        }
        RewardBoxsobj.MoveY(y, 0.2f).OnComplete(Done);
        NoBoxData.MoveY(y, 0.2f);
    }

    /// <summary>
    /// Unfolds the tray for a chest that flies onto it, so that the chest does not land out of sight, and tells how
    /// far its places are still to rise.
    /// </summary>
    public float UnfoldTray()
    {
        if (BoxIsShow)
            return 0;
        float rise = TrayUpY - NoBoxData.Y;
        ShowAndHideBox(sound: false, instantly: false);
        return rise;
    }

    // ---- hero list and dots ----

    /// <summary>The hero list's entries take the heroes in order; the hero screen fills them when it is there.</summary>
    public void Refresh(Personal[] list)
    {
        sliindex = 0;
        HeroListRefreshed?.Invoke(list);
    }

    /// <summary>The hero list is filled again from the table.</summary>
    public event Action<Personal[]>? HeroListRefreshed;

    /// <summary>Rebuilds a hero's skill table, as the controller does; the menu itself does not call it.</summary>
    public void LoadSkillInfo(Personal hero) => Controller.Ins.LoadSkillInfo(hero);

    /// <summary>The heroes button's dot: a hero has enough cards to be unlocked and is not owned yet.</summary>
    public void DetectHeroUnlockInformation()
    {
        if (PlayersButton.Find("Dot") is not { } dot)
            return;
        dot.Active = false;
        foreach (var hero in Controller.Ins.Data.personal)
        {
            if (Info.RoleStorageInfo.TryGetValue(hero.EnName, out var role) && role.Debris >= hero.Debris && !role.IsHave)
                dot.Active = true;
        }
    }

    /// <summary>The sign-in's hero gift: a glow over the heroes button, then its dot.</summary>
    public void WilliamAnimation()
    {
        GetWilliamani.Active = true;
        Invoke(CloseWillianmani, 1.5f);
    }

    private void CloseWillianmani()
    {
        if (PlayersButton.Find("Dot") is { } dot)
            dot.Active = true;
        GetWilliamani.Active = false;
    }

    /// <summary>The sparkle where a flying chest lands on its slot.</summary>
    public void GetRewardBoxEffect(Node tra)
    {
        MagicNovaBlue.Active = true;
        BringToFront(MagicNovaBlue);
        MagicNovaBlue.WorldPosition = tra.WorldPosition;
        MagicNovaBlue.Find<Particles>()?.Burst(24);
        Invoke(CloseRewardBoxEffect, 2);
    }

    private void CloseRewardBoxEffect() => MagicNovaBlue.Active = false;

    // ---- the hero's tips ----

    // The tips and the neon run on timers of their own nodes rather than as routines: they are scenery, and a menu
    // showing them still waits for the player.
    private Node TipBubble => Player.Child(0);

    /// <summary>Starts a tip cycle ("ShowRoleName"); one runs at a time.</summary>
    private void StartTips()
    {
        Player.Kill();
        TipBubble.Kill();
        ShowRoleName();
    }

    // Where the bubble rests, small, at the hero's head, and where it stands grown.
    private static readonly Vector2 TipHome = new(130, 180);
    private static readonly Vector2 TipOut = new(250, 286);
    private const float TipHomeScale = 0.2f;

    // The store and the hero screen cover the street: the tip goes, and its cycle starts again when they close, with
    // the bubble growing out of the hero again rather than popping up at the size it had.
    private void PauseTips()
    {
        Player.Kill();
        var bubble = TipBubble;
        bubble.Kill();
        bubble.Active = false;
        bubble.Position = TipHome;
        bubble.Scale = new Vector2(TipHomeScale);
    }

    /// <summary>A random tip grows out of the hero, stays 4.5 s and shrinks away; then the next cycle may begin.</summary>
    private void ShowRoleName()
    {
        int index = World.Decoration.Next(0, TipCount);
        var bubble = TipBubble;
        bubble.Active = true;
        bubble.Child(0).Get<Label>().Words = World.Locale.Phrase(Tip(index));
        bubble.MoveTo(TipOut, 0.2f);
        bubble.ScaleTo(1.2f, 0.2f);
        Player.After(4.5f, () =>
        {
            bubble.MoveTo(TipHome, 0.2f);
            bubble.ScaleTo(TipHomeScale, 0.2f).OnComplete(() => bubble.Active = false);
            Player.After(0.2f, ShowRoleDescription);
        });
    }

    /// <summary>Whether a tip cycle is on its way.</summary>
    public bool TipsRunning => World.Tweens.IsTweening(Player);

    /// <summary>The phrase key of a tip, the same index in every language.</summary>
    public static string Tip(int index) => "MenuTip_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A tap on the hero: a new tip, or the shown one goes and another follows.</summary>
    public void ShowRoleDescription()
    {
        MusicManager.Ins.playHintSound();
        if (openingWindow != windowname.Main)
            return;
        var bubble = TipBubble;
        if (!bubble.Active)
        {
            StartTips();
            return;
        }
        Player.Kill();
        bubble.Kill();
        bubble.MoveTo(TipHome, 0.2f);
        bubble.ScaleTo(TipHomeScale, 0.2f).OnComplete(() =>
        {
            bubble.Active = false;
            StartTips();
        });
    }

    // ---- the neon sign ----

    /// <summary>A stutter of the neon ("FaultAnimation"): 8 to 11 flickers 0.1 s apart, then calm for 5 to 8 s.</summary>
    private void FaultAnimation()
    {
        MusicManager.Ins.play_sound(NeonSound);
        Flicker(0);
    }

    private Node NeonClock => Light1.Parent!;

    private void Flicker(int i)
    {
        var random = World.Decoration;
        NeonClock.After(0.1f, () =>
        {
            if (i < random.Next(8, 12))
            {
                NeonShader.Set(FaultSprite, NeonShader.NoiseStrength, 0.1f + (float)random.NextDouble() * 0.4f);
                NeonShader.Set(FaultSprite, NeonShader.NoiseSeed, 0.1f + (float)random.NextDouble() * 0.1f);
                NeonShader.Set(FaultSprite, NeonShader.Segment, random.Next(5, 10));
                bool lit = !Light1.Active;
                Light1.Active = Light2.Active = Light3.Active = Light4.Active = lit;
                Flicker(i + 1);
                return;
            }
            NeonShader.Set(FaultSprite, NeonShader.NoiseStrength, 0);
            NeonShader.Set(FaultSprite, NeonShader.NoiseSeed, 0);
            NeonShader.Set(FaultSprite, NeonShader.Segment, random.Next(5, 10));
            Light1.Active = Light2.Active = Light3.Active = Light4.Active = true;
            NeonClock.After(5 + (float)random.NextDouble() * 3, FaultAnimation);
        });
    }
}
