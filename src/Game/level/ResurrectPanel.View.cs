using SkiaSharp;

namespace Thornswipe;

public sealed partial class ResurrectPanel
{
    /// <summary>
    /// The revive offer: a card with its ribbon, the fallen hero in a disc ringed by the draining countdown, the
    /// line of text, the diamond and video buttons and, once the ring is empty, the decline.
    /// </summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = Ui.Panel("ResurrectPanel", Phrase("ReviveTitle"), new Vector2(860, 1080));
        panel.Active = false;
        var card = panel.Get("Card");

        var disc = card.Add(new Node("Disc") { Size = new Vector2(360, 360), Position = new Vector2(0, 230) });
        var ring = disc.Add(new Node("Red") { Fill = Vector4.Zero }).Add(new CountdownRing());
        disc.Add(new Node("Hero") { Size = new Vector2(250, 250) }).Add(new Image { PreserveAspect = true, RaycastTarget = false });

        card.Add(Ui.Body("Text", Phrase("ReviveText"), new Vector2(740, 110), 42)).Position = new Vector2(0, -30);

        var revive = card.Add(Ui.Button("ResurrectButton", Role.Go, Phrase("Revive"), new Vector2(360, 150), null, 48));
        revive.Position = new Vector2(-190, -200);
        // The price beside the word: a diamond and the number.
        var label = revive.Get("Face/Text");
        label.Size = new Vector2(300, 70);
        label.Position = new Vector2(0, 32);
        var price = revive.Get("Face").Add(new Node("Price") { Size = new Vector2(200, 60), Position = new Vector2(0, -24) });
        price.Add(new Node("Icon") { Size = new Vector2(54, 54), Position = new Vector2(-40, 0) }).Add(new Image("Currency/Diamond") { RaycastTarget = false });
        price.Add(Ui.Title("Num", ReviveCost.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(90, 56), 46)).Position = new Vector2(30, 0);

        var video = card.Add(Ui.VideoButton("VideoButton", Phrase("Watch"), new Vector2(360, 150), 48));
        video.Position = new Vector2(190, -200);

        var thanks = card.Add(Ui.Button("ThankButton", Role.Disabled, Phrase("ReviveDecline"), new Vector2(420, 110), null, 42));
        thanks.Position = new Vector2(0, -390);

        panel.Add(new ResurrectPanel
        {
            Disc = disc,
            Red = ring,
            ThankButton = thanks,
            ResurrectButton = revive,
            VideoButton = video,
        });
        return panel;
    }
}

/// <summary>The revive offer's countdown: a cream disc in an ink rim whose red band drains clockwise.</summary>
public sealed class CountdownRing : Drawable
{
    private static readonly SKColor Band = Palette.Of(Role.Danger).Top;
    private static readonly SKColor Spent = Palette.Of(Role.Disabled).Top;

    public CountdownRing() => RaycastTarget = false;

    /// <summary>How much of the band is left, from 1 to 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, value);
    }

    private float fillAmount = 1;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var canvas = painter.Canvas;
        float radius = Math.Min(area.Width, area.Height) / 2;
        float band = radius * 0.16f;
        var centre = new SKPoint(area.MidX, area.MidY);
        canvas.DrawCircle(centre, radius, painter.Paint(Palette.Ink));
        canvas.DrawCircle(centre, radius - 6, painter.Paint(Palette.Of(Role.Panel).Top));
        var arc = SKRect.Create(centre.X - radius + 6 + band / 2, centre.Y - radius + 6 + band / 2, (radius - 6 - band / 2) * 2, (radius - 6 - band / 2) * 2);
        var paint = painter.Paint(Spent);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = band;
        canvas.DrawOval(arc, paint);
        paint = painter.Paint(Band);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = band;
        paint.StrokeCap = SKStrokeCap.Round;
        if (FillAmount > 0)
            canvas.DrawArc(arc, -90, 360 * FillAmount, false, paint);
    }
}
