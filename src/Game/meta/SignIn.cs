using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The seven-day sign-in: one claim per calendar day in cycles of seven. Each day pays gold (twice after a video);
/// the second day of the first week gives a hero and the seventh a gold chest. Its state lives in preferences.
/// </summary>
public sealed class SignInPanel : Component
{
    public const string ObjectName = "SignInPanel";
    public const string SignNumPrefs = Keys.SignNum;
    public const string SignDataPrefs = Keys.LastDay;
    public const int Days = 7;

    /// <summary>The hero that the second day of the first week gives, and its achievement.</summary>
    public const int GiftHero = 5;

    public const int GiftHeroTask = 32;

    /// <summary>Gold of a plain claim by day 1 to 6; a double claim pays twice as much. Day 7 gives a chest.</summary>
    public static readonly int[] Gold = [50, 60, 80, 90, 100, 120];

    public const float LightsBeat = 0.5f;

    public const string GoldImage = "Currency/Coin";
    public const string WilliamImage = "Heroes/Portrait/5";

    /// <summary>The day slots, index n − 1 for day n: child 0 the highlight of today, child 4 the claimed mark.</summary>
    public List<Node> Rewards { get; } = [];

    public int signNum { get; set; }

    public DateTime today { get; set; }

    public DateTime lastDay { get; set; } = DateTime.MinValue;

    public bool issing { get; set; }

    public Node ReviceButton { get; private set; } = null!;

    public Node DoubleButton { get; private set; } = null!;

    public Node CloseButton { get; private set; } = null!;

    public Image Day2Reward { get; private set; } = null!;

    public Node Day2RewardNum { get; private set; } = null!;

    public Node ColoredLights1 { get; private set; } = null!;

    public Node ColoredLights2 { get; private set; } = null!;

    /// <summary>The panel, hidden, as the menu's <c>SignInPanel</c>; it tells the menu whether today's claim waits.</summary>
    public static Node Build(World world, WindowManager wm)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = new SignInPanel();
        var root = Ui.Panel(ObjectName, Phrase("SignInTitle"), new Vector2(980, 1400), panel.Close);
        root.Active = false;
        var card = root.Get("Card");
        var lights1 = card[new Node("ColoredLights1") { Size = new Vector2(860, 40), Position = new Vector2(0, 560) }];
        lights1.Add(new BulbRow { Odd = false });
        var lights2 = card[new Node("ColoredLights2") { Size = new Vector2(860, 40), Position = new Vector2(0, 560) }];
        lights2.Add(new BulbRow { Odd = true });

        var grid = card[new Node("Rewards") { Size = new Vector2(900, 640), Position = new Vector2(0, 195) }];
        grid.Add(new GridLayout { Columns = 3, Cell = new Vector2(280, 300), Spacing = 20 });
        for (int day = 1; day < Days; day++)
        {
            var amount = Phrase("AmountGold").Format(Gold[day - 1]);
            panel.Rewards.Add(grid[Slot(Phrase("SignInDay").Format(day), new Vector2(280, 300), GoldImage, amount)]);
        }
        var last = card[Slot(Phrase("SignInDay").Format(Days), new Vector2(880, 250), "RewardBox/CloseGold",
            Phrase("ChestName_GoldTreasureChest"))];
        last.Position = new Vector2(0, -300);
        last.Get("Picture").Position = new Vector2(-200, -10);
        last.Get("Picture").Size = new Vector2(190, 190);
        last.Get("Amount").Position = new Vector2(140, -10);
        last.Get("Amount").Size = new Vector2(460, 90);
        panel.Rewards.Add(last);

        var buttons = card[new Node("Buttons") { Size = new Vector2(900, 150), Position = new Vector2(0, -560) }];
        var buttonSize = new Vector2(400, 140);
        var receive = buttons[Ui.Button("ReviceButton", Role.Go, Phrase("Collect"), buttonSize, () => panel.OnSignClick(false))];
        receive.Position = new Vector2(-215, 0);
        var twice = buttons[Ui.Button("DoubleButton", Role.Menu, Phrase("DoubleReward"), buttonSize, () => panel.OnSignClick(true))];
        twice.Position = new Vector2(215, 0);

        var day2 = panel.Rewards[1];
        panel.Day2Reward = day2.Get("Picture").Get<Image>();
        panel.Day2RewardNum = day2.Get("Amount");
        day2[Ui.Title("Gift", Phrase("SignInHeroGift"), new Vector2(250, 60), 40)].Position = new Vector2(0, -100);
        root.Add(panel);
        panel.ReviceButton = receive;
        panel.DoubleButton = twice;
        panel.CloseButton = card.Get("CloseButton");
        panel.ColoredLights1 = lights1;
        panel.ColoredLights2 = lights2;
        wm.SignInPanel = root;
        wm.SignInWaits = panel.Waits;
        return root;
    }

    // A day's slot: its highlight, day, picture, amount and, as child 4, the claimed mark.
    private static Node Slot(Words day, Vector2 size, string picture, Words amount)
    {
        var slot = new Node("Day") { Size = size };
        slot.Add(new Slab(Role.Skill) { Corner = 30, Depth = 12 });
        slot[new Node("Highlight") { Size = size + new Vector2(20, 20), Active = false }].Add(new Glow());
        slot[Ui.Title("Label", day, new Vector2(size.X - 30, 56), 44)].Position = new Vector2(0, size.Y / 2 - 44);
        slot[new Node("Picture") { Size = new Vector2(140, 140), Position = new Vector2(0, -5) }]
            .Add(new Image(picture) { PreserveAspect = true, RaycastTarget = false });
        slot[Ui.Title("Amount", amount, new Vector2(size.X - 30, 56), 40)].Position = new Vector2(0, -size.Y / 2 + 50);
        var mark = slot[new Node("Claimed") { Size = size, Active = false }];
        mark.Add(new Box(Palette.Ink.WithAlpha(140)) { Corner = 30 });
        mark[new Node("Tick") { Size = new Vector2(130, 130) }].Add(new Image("Ui/Tick") { RaycastTarget = false });
        return slot;
    }

    /// <summary>Whether a later calendar day has begun: a later day of the year, or a later year.</summary>
    public static bool isNextDay(DateTime lasttime, DateTime curtime) =>
        lasttime.Year == curtime.Year ? curtime.DayOfYear > lasttime.DayOfYear : curtime.Year > lasttime.Year;

    /// <summary>Whether today's claim is open: no claim yet, or the last one was on an earlier calendar day.</summary>
    public bool IsOneDay()
    {
        var prefs = World.Prefs;
        if (prefs.GetInt(Keys.Issing) == 1)
        {
            issing = true;
            if (!isNextDay(lastDay, today))
                return false;
            prefs.SetInt(Keys.Issing, 0);
        }
        issing = false;
        return true;
    }

    /// <summary>Whether today's claim waits, for the menu's dot: the claim check on the stored date and today's.</summary>
    public bool Waits()
    {
        lastDay = StoredLastDay(World.Current.Prefs);
        today = Controller.Ins.dt;
        return IsOneDay();
    }

    /// <summary>The last claim's date as stored, or the smallest date when there was none.</summary>
    public static DateTime StoredLastDay(Prefs prefs) =>
        StoredDate.TryRead(prefs.GetString(SignDataPrefs), out var when) ? when : DateTime.MinValue;

    protected override void OnEnable()
    {
        var prefs = World.Prefs;
        today = Controller.Ins.dt;
        signNum = prefs.GetInt(SignNumPrefs);
        lastDay = StoredLastDay(prefs);
        if (IsOneDay())
        {
            if (signNum > Days - 1)
            {
                prefs.DeleteKey(SignNumPrefs);
                signNum = 0;
            }
            ReviceButton.Active = true;
            ReviceButton.Get<Button>().Interactable = true;
            DoubleButton.Active = !(signNum == Days - 1 || (signNum == 1 && !prefs.HasKey(Keys.FirstSignIn)));
        }
        else
        {
            if (signNum < Days)
                Mark(signNum, highlight: false, claimed: false);
            ReviceButton.Get<Button>().Interactable = false;
            ReviceButton.Active = DoubleButton.Active = false;
        }
        if (ReviceButton.Active)
        {
            ReviceButton.X = DoubleButton.Active ? -215 : 0;
            DoubleButton.X = 215;
        }
        RefreshReward();
        StartRoutine(ShowColoredLights(), nameof(ShowColoredLights));
        bool firstWeekOver = prefs.HasKey(Keys.Firstweek);
        Day2RewardNum.Active = firstWeekOver;
        Rewards[1].Get("Gift").Active = !firstWeekOver;
        Day2Reward.Sprite = firstWeekOver ? GoldImage : WilliamImage;
    }

    /// <summary>Draws the slots: days claimed, today's (highlighted while open) and those to come.</summary>
    public void RefreshReward()
    {
        for (int i = 0; i < Rewards.Count; i++)
        {
            if (i < signNum)
                Mark(i, highlight: false, claimed: true);
            else if (i == signNum)
                Mark(i, highlight: !issing, claimed: false);
            else
                Mark(i, highlight: false, claimed: false);
        }
    }

    private void Mark(int index, bool highlight, bool claimed)
    {
        Rewards[index].Child(0).Active = highlight;
        Rewards[index].Child(4).Active = claimed;
    }

    public void OnSignClick(bool IsDouble)
    {
        MusicManager.Ins.playClickButtonSound();
        if (!ReviceButton.Get<Button>().Interactable)
            return;
        if (IsDouble)
            AdsManager.Ins.ShowVideoAd(() => Claim(true));
        else
            Claim(false);
    }

    private void Claim(bool twice)
    {
        // A video may end after the claim was made some other way.
        if (!ReviceButton.Get<Button>().Interactable || signNum >= Days)
            return;
        var prefs = World.Prefs;
        Mark(signNum, highlight: false, claimed: true);
        ReviceButton.Get<Button>().Interactable = false;
        lastDay = today;
        signNum++;
        prefs.SetString(SignDataPrefs, StoredDate.Write(today));
        prefs.SetInt(SignNumPrefs, signNum);

        if (signNum == 2 && !prefs.HasKey(Keys.FirstSignIn))
            GiveHero();
        else if (signNum == Days)
            GiveChest();
        else if (signNum is >= 1 and < Days)
            GiveGold(Gold[signNum - 1] * (twice ? 2 : 1));

        issing = true;
        prefs.SetInt(Keys.Issing, 1);
        var windows = WindowManager.Ins;
        if (windows.SignInButton?.Find("Dot") is { } dot)
            dot.Active = false;
        // The claim closes the window the usual way, so that the menu is back in its main view, even when the panel
        // was still sliding in.
        windows.CloseOnceOpen();
        if (signNum == Days)
            Node.Active = false;
    }

    private void GiveGold(int amount)
    {
        // The gold is credited with the claim, in the same save; the coins that fly in only show it.
        WindowManager.Ins.FlyIn(UICurrencyCollect.Coins, amount, 0);
    }

    private void GiveHero()
    {
        var hero = Controller.Ins.Data.personal[GiftHero - 1];
        var gift = new RoleInfo { Name = hero.EnName, IsHave = true, Debris = 0, IsTried = false };
        LocalStorage.Ins.userinfo.RoleStorageInfo[hero.EnName] = gift;
        LocalStorage.Ins.SaveUserInfo();
        World.Prefs.SetInt(Keys.FirstSignIn, 1);
        Controller.Ins.DoTheTask(GiftHeroTask, 1);
        WindowManager.Ins.WilliamAnimation();
    }

    private void GiveChest()
    {
        Node.Active = false;
        var chest = WindowManager.Ins.GetRewardBoxPanel;
        chest.Active = true;
        chest.Get<GetRewardBoxPanel>().SetReward(RewardBoxType.GoldTreasureChest, false);
        if (!World.Prefs.HasKey(Keys.Firstweek))
            World.Prefs.SetInt(Keys.Firstweek, 0);
    }

    /// <summary>The two strings of lights blink in turn while the panel is shown.</summary>
    public IEnumerator<Wait?> ShowColoredLights()
    {
        while (true)
        {
            ColoredLights1.Active = !ColoredLights1.Active;
            ColoredLights2.Active = !ColoredLights1.Active;
            yield return Wait.Seconds(LightsBeat);
        }
    }

    public void Close()
    {
        PanelMotion.Squeeze(CloseButton, across: false, WindowManager.Ins.CloseOnceOpen);
    }
}

/// <summary>A golden rim round something that can be taken now.</summary>
public sealed class Glow : Drawable
{
    public Glow() => RaycastTarget = false;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        area.Inflate(-6, -6);
        foreach (var (colour, width) in new[] { (Palette.Ink, 18f), (Palette.Gold, 10f) })
        {
            var paint = painter.Paint(colour);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = width;
            painter.Canvas.DrawRoundRect(area, 36, 36, paint);
        }
    }
}

/// <summary>A string of little bulbs; two strings that light every other bulb blink as a marquee.</summary>
public sealed class BulbRow : Drawable
{
    private static readonly SKColor[] Colours = [new(0xff, 0x5a, 0x5f), new(0xff, 0xd2, 0x3f), new(0x3d, 0xdc, 0x5f),
        new(0x3d, 0x8b, 0xfd)];

    public BulbRow() => RaycastTarget = false;

    public bool Odd
    {
        get => odd;
        set => Set(ref odd, value);
    }

    private bool odd;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        const int Count = 17;
        float step = area.Width / (Count - 1);
        float r = area.Height * 0.36f;
        for (int i = Odd ? 1 : 0; i < Count; i += 2)
        {
            float x = area.Left + i * step, y = area.MidY;
            painter.Canvas.DrawCircle(x, y, r + 3, painter.Paint(Palette.Ink));
            painter.Canvas.DrawCircle(x, y, r, painter.Paint(Colours[i % Colours.Length]));
            painter.Canvas.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.3f, painter.Paint(SKColors.White.WithAlpha(170)));
        }
    }
}
