/*
 * Assembles the game-over panel's node tree in code and hands the finished parts to the FailPanel
 * component that animates and fills them. Build makes the panel inactive, places the parts on its
 * card, and adds the component last. Texts and badge state that depend on the level are left blank
 * or untouched here, since OnEnable sets them at each opening, while HeroFace picks the hero's
 * picture by itself.
 */
namespace Thornswipe;

public sealed partial class FailPanel
{
    /// <summary>
    /// The game-over panel: a card under its ribbon, the fallen hero with a cross dropping over the level's name and
    /// number, the record badge, the reward lines and the two buttons.
    /// </summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = Ui.Panel("GameOverPanel", Phrase("GameOverTitle"), new Vector2(860, 1040));
        panel.Active = false;
        var card = panel.Get("Card");

        // The pivot sits at the middle of one edge, so the tilt SlideIn gives this node swings it
        // about that edge and not about its centre.
        var hand = card.Add(new Node("hand") { Size = new Vector2(210, 210), Position = new Vector2(-200, 170), Pivot = new Vector2(0.5f, 0) });
        hand.Add(new HeroFace());
        var cross = card.Add(new Node("cross") { Size = new Vector2(110, 110), Position = new Vector2(-110, 250) });
        cross.Add(new Slab(Role.Danger) { Corner = 60, Depth = 8 });
        cross.Add(new Node("Cross") { Size = new Vector2(60, 60), Position = new Vector2(0, 4) }).Add(new Cross());
        var name = card.Add(Ui.Text("LevelName", "", new Vector2(420, 80), 50, Palette.Ink, outlined: false));
        name.Position = new Vector2(140, 330);
        var level = card.Add(Ui.Title("LevelNum", "", new Vector2(420, 90), 64));
        level.Position = new Vector2(140, 250);
        var record = card.Add(WinPanel.RecordBadge(world));
        record.Position = new Vector2(262, 138);

        var title = card.Add(Ui.Title("RewardTitle", Phrase("RewardsTitle"), new Vector2(600, 90), 60));
        // Awake records this X, and those of the reward lines and both buttons, as the places the
        // slides end at, so moving a part here moves the end of its animation too.
        title.Position = new Vector2(0, 60);
        var rewards = card.Add(WinPanel.Lines("Rewards"));
        rewards.Position = new Vector2(0, -110);

        var back = card.Add(Ui.Button("ReturnButton", Role.Go, Phrase("Collect"), new Vector2(340, 140), null, 48));
        back.Position = new Vector2(-185, -370);
        var video = card.Add(Ui.VideoButton("VideoButton", Phrase("DoubleReward"), new Vector2(340, 140), 44));
        video.Position = new Vector2(185, -370);

        // The initializer fills the references before Add attaches the component, so Awake finds
        // the buttons and nodes it needs.
        panel.Add(new FailPanel
        {
            VideoButton = video,
            ReturnButton = back,
            NewRecord = record,
            LevelName = name.Get<Label>(),
            LevelNum = level.Get<Label>(),
            Rewards = rewards,
            RewardTitle = title,
            hand = hand,
            cross = cross,
        });
        return panel;
    }

    /// <summary>The hero of the level, wearing the face of a lost fight.</summary>
    private sealed class HeroFace : Component
    {
        protected override void OnEnable()
        {
            // A later opening reuses the image added by the first, and the sprite is set again
            // because the hero may have changed; without a hero it falls back to id 1.
            var image = Node.Find<Image>() ?? Node.Add(new Image { PreserveAspect = true, RaycastTarget = false });
            image.Sprite = $"Player/{GameManager.Ins.GamePersonal?.id ?? 1}/Pain";
        }
    }
}
