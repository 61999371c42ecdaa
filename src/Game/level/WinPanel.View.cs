namespace Thornswipe;

public sealed partial class WinPanel
{
    /// <summary>
    /// The theme-won panel: a card under its ribbon, the stars and the turning rays behind them, the record badge,
    /// the reward title and lines, and the two buttons.
    /// </summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = Ui.Panel("WinPanel", Phrase("WinTitle"), new Vector2(860, 1000));
        panel.Active = false;
        var card = panel.Get("Card");

        var rays = card.Add(new Node("Rays") { Size = new Vector2(520, 520), Position = new Vector2(0, 250) });
        rays.Add(new Image("Effects/Rays") { RaycastTarget = false });
        rays.Add(new RotateAni { _RotateDir = RotateAni.RotateDir.Z, Speed = 0.05f });
        var stars = new List<Node>();
        float[] xs = [-200, 0, 200];
        float[] ys = [220, 290, 220];
        float[] sizes = [150, 200, 150];
        for (int i = 0; i < 3; i++)
        {
            var star = card.Add(new Node("Star" + i) { Size = new Vector2(sizes[i]), Position = new Vector2(xs[i], ys[i]) });
            star.Add(new Image("Ui/Star/On") { RaycastTarget = false });
            stars.Add(star);
        }
        var record = card.Add(RecordBadge(world));
        record.Position = new Vector2(250, 380);

        var title = card.Add(Ui.Title("RewardTitle", Phrase("RewardsTitle"), new Vector2(600, 90), 60));
        title.Position = new Vector2(0, 40);
        var rewards = card.Add(Lines("Rewards"));
        rewards.Position = new Vector2(0, -110);

        var take = card.Add(Ui.Button("GetRewardButton", Role.Go, Phrase("Collect"), new Vector2(340, 140), null, 48));
        take.Position = new Vector2(-185, -360);
        // Doubling is paid for with a video, and says so as every video offer does.
        var twice = card.Add(Ui.VideoButton("DoubleButton", Phrase("DoubleReward"), new Vector2(340, 140), 44));
        twice.Position = new Vector2(185, -360);

        panel.Add(new WinPanel
        {
            NewRecord = record,
            GetRewardButton = take,
            DoubleButton = twice,
            Rewards = rewards,
            RewardTitle = title,
            Stars = [.. stars],
        });
        return panel;
    }

    /// <summary>The record badge: a ribbon with its words, and the star on it that swings (its child 1).</summary>
    public static Node RecordBadge(World world)
    {
        var badge = new Node("NewRecord") { Size = new Vector2(300, 100), Rotation = -12, Active = false };
        var ribbon = badge.Add(new Node("Ribbon") { Fill = Vector4.Zero });
        ribbon.Add(new Slab(Role.Danger) { Corner = 30, Depth = 8 });
        ribbon.Add(Ui.Title("Text", world.Locale.Phrase("NewRecord"), new Vector2(250, 70), 40)).Position = new Vector2(0, 4);
        badge.Add(new Node("Star") { Size = new Vector2(80, 80), Position = new Vector2(-150, 30) }).Add(new Image("Ui/Star/On") { RaycastTarget = false });
        return badge;
    }

    /// <summary>Two reward lines, diamonds then gold, each a currency icon (child 0) and its text (child 1).</summary>
    public static Node Lines(string name)
    {
        var lines = new Node(name) { Size = new Vector2(600, 220) };
        string[] icons = ["Currency/Diamond", "Currency/Coin"];
        for (int i = 0; i < 2; i++)
        {
            var line = lines.Add(new Node(i == 0 ? "Diamond" : "Gold") { Size = new Vector2(520, 100), Position = new Vector2(0, 55 - 110 * i) });
            line.Add(new Node("Icon") { Size = new Vector2(90, 90), Position = new Vector2(-200, 0) }).Add(new Image(icons[i]) { RaycastTarget = false });
            var text = line.Add(Ui.Title("Text", "", new Vector2(380, 90), 58));
            text.Position = new Vector2(50, 0);
            text.Get<Label>().Align = TextAlign.Left;
        }
        return lines;
    }
}
