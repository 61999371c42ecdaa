namespace Thornswipe;

public sealed partial class NextLevelPanel
{
    public const int Cards = 3;

    private static readonly Vector2 CardSize = new(310, 470);

    // A card's video offer hangs this far below the card's centre: its button springs in past its size, and even at
    // the top of that spring it stays clear of the last line of the card's text.
    private const float OfferDrop = 295;

    /// <summary>The burst over a card as it is taken.</summary>
    public static readonly Template PickEffect = AniPlayManager.Effect("CardPick", "Effects/Firework", 360);

    /// <summary>
    /// The panel over the dimmed level: the level counter, the title ribbon, the row of three cards with their video
    /// offers, and the continue button.
    /// </summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = new Node("NextLevelPanel") { Fill = Vector4.Zero, Hit = true, Active = false };
        panel.Add(new Box(Palette.Dim) { RaycastTarget = true });
        var counter = panel.Add(SwitchLevels.Build("LevelNum"));
        counter.Position = CounterHome;
        counter.Get<SwitchLevels>().Theme = () => (GameManager.Ins.theme?.MaxNum ?? 1, Controller.Ins.isGuide);

        var title = panel.Add(new Node("Title") { Size = new Vector2(900, 130), Position = new Vector2(0, 470) });
        title.Add(new Slab(Role.Menu) { Corner = 40 });
        title.Add(Ui.Title("Text", Phrase("NextLevelTitle"), new Vector2(840, 90), 56)).Position = new Vector2(0, 8);

        var group = panel.Add(new Node("SkillGroup") { Size = new Vector2(World.Width, CardSize.Y), Position = new Vector2(0, -70) });
        for (int i = 0; i < Cards; i++)
        {
            var card = group.Add(Card(world, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            card.Position = new Vector2((i - 1) * (CardSize.X + 30), 0);
        }
        var offer = panel.Add(Ui.Title("Offer", Phrase("RewardForVideo"), new Vector2(900, 64), 44));
        offer.Position = new Vector2(0, -455);
        offer.Active = false;
        var go = panel.Add(Ui.Button("ContinueButton", Role.Go, Phrase("Continue"), new Vector2(420, 140)));
        go.Position = new Vector2(0, -570);
        // The way on wobbles gently while the other cards are offered.
        var jelly = go.Add(new Jelly());
        go.Get<Button>().OnClick.Add(jelly.OnClick);
        // The offer line shows with the continue button, when the other cards may be had for a video.
        go.Add(new Follow(offer));

        var component = new NextLevelPanel { SkillGroup = group, Title = title, LevelNum = counter, ContinueButton = go };
        panel.Add(component);
        return panel;
    }

    private static Node Card(World world, string name)
    {
        var card = new Node(name) { Size = CardSize };
        var face = card.Add(new Node("Face") { Fill = Vector4.Zero });
        face.Add(new Image("Ui/Card") { Type = ImageType.Sliced, RaycastTarget = true });
        card.Add(new Button { Target = face });
        var icon = face.Add(new Node("Icon") { Size = new Vector2(150, 150), Position = new Vector2(0, 130) });
        icon.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var amount = face.Add(Ui.Title("NumText", "", new Vector2(200, 70), 56));
        amount.Position = new Vector2(70, 60);
        amount.Get<Label>().Color = Palette.Gold;
        var name2 = face.Add(Ui.Text("Name", "", new Vector2(280, 70), 44, Palette.Ink, outlined: false));
        name2.Position = new Vector2(0, 10);
        var text = face.Add(Ui.Body("Description", "", new Vector2(276, 170), 34));
        text.Position = new Vector2(0, -110);

        var taken = card.Add(new Node("NoSkill") { Fill = Vector4.Zero, Active = false });
        taken.Add(new Image("Ui/Card/Taken") { Type = ImageType.Sliced, RaycastTarget = false });
        taken.Add(new Node("Tick") { Size = new Vector2(130, 130), Position = new Vector2(0, 110) }).Add(new Image("Ui/Tick") { RaycastTarget = false });
        taken.Add(Ui.Title("Text", world.Locale.Phrase("RewardTaken"), new Vector2(260, 70), 48)).Position = new Vector2(0, 10);

        var video = card.Add(Ui.VideoButton("VideosButton", world.Locale.Phrase("Watch"), new Vector2(250, 100), 40));
        video.Position = new Vector2(0, -OfferDrop);
        video.Active = false;

        card.Add(new Level_SelectSkills
        {
            SkillName = name2.Get<Label>(),
            SkillDescription = text.Get<Label>(),
            SkillImage = icon.Get<Image>(),
            NoSkill = taken,
            VideosButton = video,
            NumText = amount,
            Effect = PickEffect,
        });
        return card;
    }

    /// <summary>Shows and hides another node together with its own.</summary>
    private sealed class Follow(Node other) : Component
    {
        protected override void OnEnable() => other.Active = true;

        protected override void OnDisable() => other.Active = false;
    }
}
