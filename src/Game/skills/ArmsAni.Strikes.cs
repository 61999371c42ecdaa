namespace Thornswipe;

// Every weapon's own strike, drawn with the weapon turning about its grip around the struck plant. Places are from
// the plant's centre; an angle turns the weapon counterclockwise from pointing up, so at 90 it points left.
public sealed partial class ArmsAni
{
    private static readonly Vector2 WeaponSize = new(160, 180);

    // The middle of the grip: 80 from the left and 35 above the bottom of the 160 x 180 picture.
    private static readonly Vector2 Grip = new(0.5f, 35f / 180);

    private const string Hit = nameof(EnemyUpdateUp);
    private const string Kill = nameof(EnemyDestory);
    private const string Bang = nameof(PlayGunSound);

    private sealed record Strike(SkillType Skill, string Picture, float Length, (float At, string Event)[] Events, Action<Swing> Moves);

    private static readonly Strike[] All =
    [
        // The taped fist: one straight punch from below right.
        new(SkillType.Hit, "Hit", 0.55f, [(0.2f, Hit)], s => s
            .Turn(0, 56, 56, 0)
            .Move(0.05f, new(240, -150), new(115, -70), 0.12f, Ease.InQuad)
            .Move(0.22f, new(115, -70), new(200, -125), 0.15f)
            .Fade(0.35f, 1, 0, 0.15f)),
        // The bat winds up and swings in from the right.
        new(SkillType.BaseballBat, "BaseballBat", 0.7f, [(0.27f, Hit)], s => s
            .Move(0, new(150, -50), new(150, -50), 0)
            .Turn(0, -10, -45, 0.15f)
            .Turn(0.15f, -45, 65, 0.12f, Ease.InQuad)
            .Turn(0.27f, 65, 55, 0.1f)
            .Fade(0.5f, 1, 0, 0.2f)),
        // The axe is raised high and chops down, and sticks for a moment.
        new(SkillType.Axe, "Axe", 0.75f, [(0.3f, Hit)], s => s
            .Move(0, new(120, 90), new(120, 90), 0)
            .Turn(0, 0, -25, 0.2f)
            .Turn(0.2f, -25, 118, 0.1f, Ease.InCubic)
            .Shake(0.3f, 0.15f, 6)
            .Fade(0.55f, 1, 0, 0.2f)),
        // The katana slashes across the plant from high right to low left.
        new(SkillType.Katana, "Katana", 0.6f, [(0.17f, Hit)], s => s
            .Fade(0, 0, 1, 0.08f)
            .Move(0.08f, new(150, 150), new(-40, -60), 0.14f, Ease.InOutQuad)
            .Turn(0.08f, 30, 150, 0.14f, Ease.InOutQuad)
            .Fade(0.35f, 1, 0, 0.2f)),
        // The drill bores in from the right, rattling.
        new(SkillType.ElectricDrill, "ElectricDrill", 0.8f, [(0.35f, Hit)], s => s
            .Turn(0, 90, 90, 0)
            .Move(0, new(300, 0), new(165, 0), 0.15f)
            .Shake(0.15f, 0.45f, 6)
            .Move(0.6f, new(165, 0), new(300, 0), 0.15f, Ease.InQuad)
            .Fade(0.6f, 1, 0, 0.15f)),
        // The pistol aims from the right, fires once and kicks.
        new(SkillType.Pistol, "Pistol", 0.7f, [(0.25f, Bang), (0.27f, Hit)], s => s
            .Move(0, new(250, 10), new(250, 10), 0)
            .Fade(0, 0, 1, 0.1f)
            .Turn(0, 90, 90, 0)
            .Turn(0.25f, 90, 68, 0.06f)
            .Turn(0.31f, 68, 90, 0.12f)
            .Fade(0.5f, 1, 0, 0.15f)),
        // The ruler slaps in from the left and twangs.
        new(SkillType.IronRuler, "IronRuler", 0.75f, [(0.25f, Hit)], s => s
            .Move(0, new(-160, -30), new(-160, -30), 0)
            .Turn(0, 20, 45, 0.15f)
            .Turn(0.15f, 45, -70, 0.1f, Ease.InQuad)
            .Turn(0.25f, -70, -55, 0.06f)
            .Turn(0.31f, -55, -70, 0.06f)
            .Turn(0.37f, -70, -63, 0.06f)
            .Fade(0.55f, 1, 0, 0.2f)),
        // The rifle takes aim from afar, holds still, and fires.
        new(SkillType.SniperRifle, "SniperRifle", 1f, [(0.55f, Bang), (0.57f, Hit)], s => s
            .Fade(0, 0, 1, 0.2f)
            .Turn(0, 100, 95, 0.3f, Ease.InOutSine)
            .Move(0, new(330, 40), new(330, 40), 0)
            .Move(0.55f, new(330, 40), new(370, 50), 0.06f)
            .Move(0.61f, new(370, 50), new(330, 40), 0.15f)
            .Fade(0.8f, 1, 0, 0.15f)),
        // The pitchfork thrusts up from below.
        new(SkillType.Pitchfork, "Pitchfork", 0.65f, [(0.2f, Hit)], s => s
            .Move(0.05f, new(0, -270), new(0, -150), 0.12f, Ease.InQuad)
            .Move(0.3f, new(0, -150), new(0, -230), 0.15f)
            .Fade(0.4f, 1, 0, 0.2f)),
        // The glove punches twice, from the left and then from the right: two hit points.
        new(SkillType.BoxingGlove, "BoxingGlove", 0.95f, [(0.2f, Hit), (0.65f, Hit)], s => s
            .Turn(0, -90, -90, 0)
            .Move(0.05f, new(-300, 0), new(-110, 0), 0.12f, Ease.InQuad)
            .Move(0.22f, new(-110, 0), new(-260, 0), 0.13f)
            .Fade(0.3f, 1, 0, 0.05f)
            .Turn(0.4f, 90, 90, 0)
            .Fade(0.4f, 0, 1, 0.05f)
            .Move(0.5f, new(300, 0), new(110, 0), 0.12f, Ease.InQuad)
            .Move(0.67f, new(110, 0), new(260, 0), 0.13f)
            .Fade(0.8f, 1, 0, 0.15f)),
        // The staff spins once round its grip and comes down.
        new(SkillType.LongStick, "LongStick", 0.7f, [(0.35f, Hit)], s => s
            .Move(0, new(140, -60), new(140, -60), 0)
            .Turn(0, -300, 65, 0.35f, Ease.OutCubic)
            .Fade(0.5f, 1, 0, 0.2f)),
        // The pan comes down flat on the plant's head.
        new(SkillType.Pan, "Pan", 0.65f, [(0.25f, Hit)], s => s
            .Move(0, new(40, 200), new(40, 200), 0)
            .Turn(0, 40, 60, 0.15f)
            .Turn(0.15f, 60, 168, 0.1f, Ease.InQuad)
            .Turn(0.25f, 168, 160, 0.08f)
            .Fade(0.45f, 1, 0, 0.2f)),
        // The knife stabs twice, quickly; the second one tells.
        new(SkillType.Knife, "Knife", 0.6f, [(0.33f, Hit)], s => s
            .Turn(0, 62, 62, 0)
            .Move(0.05f, new(170, -95), new(100, -50), 0.08f, Ease.InQuad)
            .Move(0.13f, new(100, -50), new(170, -95), 0.1f)
            .Move(0.25f, new(170, -95), new(95, -45), 0.08f, Ease.InQuad)
            .Move(0.35f, new(95, -45), new(170, -95), 0.1f)
            .Fade(0.4f, 1, 0, 0.2f)),
        // The whip lashes out from a coil and cracks.
        new(SkillType.Whip, "Whip", 0.65f, [(0.22f, Hit)], s => s
            .Move(0, new(200, -40), new(200, -40), 0)
            .Stretch(0, new(1, 0.4f), new(1, 0.4f), 0)
            .Turn(0.1f, 10, 78, 0.12f, Ease.InQuad)
            .Stretch(0.1f, new(1, 0.4f), new(1, 1.25f), 0.12f, Ease.InQuad)
            .Stretch(0.22f, new(1, 1.25f), new(1, 1), 0.1f)
            .Fade(0.45f, 1, 0, 0.2f)),
        // The umbrella jabs in from the right, tip first.
        new(SkillType.Umbrella, "Umbrella", 0.6f, [(0.18f, Hit)], s => s
            .Turn(0, 90, 90, 0)
            .Move(0.05f, new(290, 0), new(150, 0), 0.1f, Ease.InQuad)
            .Move(0.2f, new(150, 0), new(240, 0), 0.15f)
            .Fade(0.4f, 1, 0, 0.2f)),
        // The machine gun rattles off three rounds from the right.
        new(SkillType.MachineGun, "MachineGun", 0.85f, [(0.2f, Bang), (0.32f, Bang), (0.44f, Bang), (0.46f, Hit)], s => s
            .Move(0, new(260, -20), new(260, -20), 0)
            .Turn(0, 90, 90, 0)
            .Fade(0, 0, 1, 0.1f)
            .Shake(0.2f, 0.35f, 8)
            .Fade(0.65f, 1, 0, 0.15f)),
        // The candlestick floats over the plant, sways, and swoops: the plant is gone.
        new(SkillType.Candlestick, "Candlestick", 1.1f, [(0.85f, Kill)], s => s
            .Fade(0, 0, 1, 0.2f)
            .Move(0, new(0, 230), new(0, 170), 0.3f, Ease.OutSine)
            .Turn(0.2f, 0, -12, 0.2f, Ease.InOutSine)
            .Turn(0.4f, -12, 12, 0.25f, Ease.InOutSine)
            .Turn(0.65f, 12, 0, 0.05f)
            .Move(0.7f, new(0, 170), new(0, 40), 0.15f, Ease.InQuad)
            .Stretch(0.7f, new(1, 1), new(1.3f, 1.3f), 0.15f, Ease.InQuad)
            .Fade(0.85f, 1, 0, 0.2f)),
    ];

    private static IEnumerable<string> AllStrikes => All.Select(strike => ((int)strike.Skill).ToString(System.Globalization.CultureInfo.InvariantCulture) + "Ani");

    private static IEnumerable<KeyValuePair<string, Clip>> StrikeClips() =>
        All.Select(strike => KeyValuePair.Create(((int)strike.Skill).ToString(System.Globalization.CultureInfo.InvariantCulture) + "Ani", ClipOf(strike)));

    private static Clip ClipOf(Strike strike) => new(strike.Length, node =>
    {
        var weapon = node.Get("Weapon");
        weapon.Get<Image>().Sprite = "Weapons/" + strike.Picture;
        weapon.Active = true;
        weapon.Alpha = 1;
        weapon.Scale = Vector2.One;
        weapon.Rotation = 0;
        weapon.Position = Vector2.Zero;
        var sequence = weapon.Sequence();
        var swing = new Swing(weapon, sequence);
        strike.Moves(swing);
        swing.Begin();
        if (sequence.Duration < strike.Length)
            sequence.AppendInterval(strike.Length - sequence.Duration);
        sequence.AppendCallback(() => weapon.Active = false);
        return sequence;
    })
    { Events = strike.Events };

    /// <summary>Lays a weapon's moves out in time; each property's moves must come in the order they play.</summary>
    private sealed class Swing(Node weapon, Sequence sequence)
    {
        private float? rotation;
        private Vector2? position;
        private Vector2? scale;
        private float? alpha;

        public Swing Turn(float at, float from, float to, float time, Ease ease = Ease.OutQuad)
        {
            rotation ??= from;
            sequence.Insert(at, weapon.Tween(() => weapon.Rotation, v => weapon.Rotation = v, to, time).From(from).SetEase(ease));
            return this;
        }

        public Swing Move(float at, Vector2 from, Vector2 to, float time, Ease ease = Ease.OutQuad)
        {
            position ??= from;
            sequence.Insert(at, weapon.Tween(() => weapon.Position, v => weapon.Position = v, to, time, Vector2.Lerp).From(from).SetEase(ease));
            return this;
        }

        public Swing Stretch(float at, Vector2 from, Vector2 to, float time, Ease ease = Ease.OutQuad)
        {
            scale ??= from;
            sequence.Insert(at, weapon.Tween(() => weapon.Scale, v => weapon.Scale = v, to, time, Vector2.Lerp).From(from).SetEase(ease));
            return this;
        }

        public Swing Fade(float at, float from, float to, float time)
        {
            alpha ??= from;
            sequence.Insert(at, weapon.Tween(() => weapon.Alpha, v => weapon.Alpha = v, to, time).From(from).SetEase(Ease.Linear));
            return this;
        }

        /// <summary>Rattles the weapon about where it stands.</summary>
        public Swing Shake(float at, float time, float strength)
        {
            sequence.Insert(at, weapon.Shake(time, strength, (int)(time * 60)));
            return this;
        }

        /// <summary>The weapon stands where its first moves begin, before any of them plays.</summary>
        public void Begin()
        {
            weapon.Rotation = rotation ?? 0;
            weapon.Position = position ?? Vector2.Zero;
            weapon.Scale = scale ?? Vector2.One;
            weapon.Alpha = alpha ?? 1;
        }
    }
}
