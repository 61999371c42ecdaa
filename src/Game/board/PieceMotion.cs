using SkiaSharp;

namespace Thornswipe;

/// <summary>The pieces' small motions, made of tweens on their nodes, so that they die with the piece.</summary>
public static class PieceMotion
{
    /// <summary>Swells by a share and settles back to its size.</summary>
    public static void Punch(Node node, float by, float seconds)
    {
        var rest = Vector2.One;
        node.Kill();
        node.Scale = rest;
        node.Sequence()
            .Append(node.ScaleTo(rest * (1 + by), seconds * 0.4f).SetEase(Ease.OutQuad))
            .Append(node.ScaleTo(rest, seconds * 0.6f).SetEase(Ease.OutBack))
            .OnComplete(() => node.Find<IdleMotion>()?.Restart());
    }

    /// <summary>Grows out of nothing with a little overshoot.</summary>
    public static void PopIn(Node node, float seconds)
    {
        node.Scale = Vector2.Zero;
        node.ScaleTo(Vector2.One, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Lands with a squash and a bounce back to its shape.</summary>
    public static void Land(Node node)
    {
        node.Sequence()
            .Append(node.ScaleTo(new Vector2(1.18f, 0.8f), 0.08f).SetEase(Ease.OutQuad))
            .Append(node.ScaleTo(new Vector2(0.94f, 1.08f), 0.1f).SetEase(Ease.InOutSine))
            .Append(node.ScaleTo(Vector2.One, 0.12f).SetEase(Ease.OutBack));
    }

    /// <summary>A flinch toward the side hit: the part is knocked away from the blow and tilts, then rights itself.</summary>
    public static void Flinch(Node part, MoveType away)
    {
        var push = away.Unit() * 18;
        float tilt = away switch { MoveType.Left => 10, MoveType.Right => -10, _ => 0 };
        part.Kill();
        part.Position = Vector2.Zero;
        part.Rotation = 0;
        part.Sequence()
            .Append(part.MoveTo(push, 0.07f).SetEase(Ease.OutQuad))
            .Join(part.RotateTo(tilt, 0.07f))
            .Append(part.MoveTo(Vector2.Zero, 0.25f).SetEase(Ease.OutBack))
            .Join(part.RotateTo(0, 0.25f));
    }

    /// <summary>A flash of a colour over an image, fading back to its own colours.</summary>
    public static void Flash(Node node, Image image, SKColor colour, float seconds)
    {
        image.Color = colour;
        node.Tween(() => 0f, t => image.Color = Mix(colour, SKColors.White, t), 1f, seconds).SetEase(Ease.Linear);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)float.Lerp(a.Red, b.Red, t), (byte)float.Lerp(a.Green, b.Green, t), (byte)float.Lerp(a.Blue, b.Blue, t),
        (byte)float.Lerp(a.Alpha, b.Alpha, t));

    /// <summary>A move with the easing t⁴, slow first and then falling fast.</summary>
    public static Tween DropTo(Node node, Vector2 local, float seconds) =>
        node.Tween(() => node.Position, value => node.Position = value, local, seconds,
            (a, b, t) => Vector2.Lerp(a, b, t * t * t * t)).SetEase(Ease.Linear);
}

/// <summary>
/// A piece part's life while nothing happens: a slow breath, or a slow turn. Each part keeps its own pace, so that
/// the board never breathes in step; the motion stops while the part is hidden.
/// </summary>
public sealed class IdleMotion : Component
{
    public float Period { get; set; } = 2;

    public float Depth { get; set; } = 0.03f;

    public bool Spin { get; set; }

    /// <summary>A nudge to and fro by this much from where the part rests, in place of the breath.</summary>
    public Vector2? Bob { get; set; }

    private Tween? motion;
    private Vector2? rest;

    protected override void OnEnable() => Restart();

    /// <summary>Starts the motion afresh, after another motion of the part stopped it.</summary>
    public void Restart()
    {
        motion?.Kill();
        if (!IsLive)
            return;
        float pace = Period * (0.85f + 0.3f * (float)World.Decoration.NextDouble());
        if (Bob is { } bob)
        {
            rest ??= Node.Position;
            Node.Position = rest.Value;
            motion = Node.MoveTo(rest.Value + bob, pace / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            return;
        }
        Node.Scale = Vector2.One;
        Node.Rotation = 0;
        motion = Spin
            ? Node.Tween(() => Node.Rotation, value => Node.Rotation = value, -360, pace).SetEase(Ease.Linear).SetLoops(-1)
            : Node.ScaleTo(new Vector2(1 - Depth * 0.4f, 1 + Depth), pace / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => motion?.Kill();
}

/// <summary>The walls' motions: the stones sink away ("WallDis") and spring up ("RolWallIns", "ColWallIns").</summary>
public static class WallMotion
{
    public const float LowerTime = 0.22f;

    public static void Lower(Node wall)
    {
        wall.Kill();
        wall.ScaleTo(new Vector2(0.6f, 0.1f), LowerTime).SetEase(Ease.InBack);
        wall.FadeTo(0, LowerTime).SetEase(Ease.InQuad);
    }

    public static void Raise(Node wall, bool isRow)
    {
        wall.Kill();
        wall.Alpha = 1;
        wall.Scale = isRow ? new Vector2(0.2f, 0) : new Vector2(0, 0.2f);
        wall.ScaleTo(Vector2.One, 0.3f).SetEase(Ease.OutBack);
    }
}

/// <summary>A round badge with its darker side, a highlight and an ink ring: the spawn marker's countdown.</summary>
public sealed class Badge : Drawable
{
    public Badge() => RaycastTarget = false;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var canvas = painter.Canvas;
        float r = area.Width / 2 - 3;
        var centre = new SKPoint(area.MidX, area.MidY);
        var top = Color.WithAlpha(255);
        var side = PieceMotion.Mix(top, Palette.Ink, 0.35f);
        canvas.DrawCircle(centre, r, painter.Paint(side));
        canvas.DrawCircle(centre.X - r * 0.1f, centre.Y - r * 0.1f, r * 0.86f, painter.Paint(top));
        var shine = painter.Paint(SKColors.White.WithAlpha(120));
        shine.Style = SKPaintStyle.Stroke;
        shine.StrokeWidth = r * 0.14f;
        shine.StrokeCap = SKStrokeCap.Round;
        canvas.DrawArc(SKRect.Create(centre.X - r * 0.62f, centre.Y - r * 0.62f, r * 1.24f, r * 1.24f), 190, 70, false, shine);
        var ink = painter.Paint(Palette.Ink);
        ink.Style = SKPaintStyle.Stroke;
        ink.StrokeWidth = 6;
        canvas.DrawCircle(centre, r, ink);
    }
}
