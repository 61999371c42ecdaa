using SkiaSharp;

namespace Stage;

public enum ImageType
{
    Simple,

    /// <summary>Stretched with the picture's edges kept at their size.</summary>
    Sliced,

    /// <summary>Only a part shown, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>Shows a picture of the art catalogue in the node's rectangle.</summary>
public sealed class Image : Drawable
{
    private string? sprite;
    private Picture? picture;
    private SKColor filterColour;
    private SKColorFilter? filter;

    public Image() { }

    public Image(string sprite) => Sprite = sprite;

    /// <summary>A decoded picture shown instead of a catalogue picture, such as a frame of an animation.</summary>
    public SKImage? Texture
    {
        get => texture;
        set => Set(ref texture, value);
    }

    private SKImage? texture;

    /// <summary>A shader that the picture is drawn through.</summary>
    public Material? Material
    {
        get => material;
        set => Set(ref material, value);
    }

    private Material? material;

    /// <summary>The picture's resource path, or null for none.</summary>
    public string? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            picture = null;
            Redraw();
        }
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    private ImageType type;

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    private FillMethod fillMethod;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, value);
    }

    private float fillAmount = 1;

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    private bool preserveAspect;

    /// <summary>Gives the node the picture's own size.</summary>
    public void SetNativeSize()
    {
        if (Resolve() is { } found)
            Node.Size = found.Size;
    }

    /// <summary>The catalogue picture that the next drawing will show, if it draws one.</summary>
    internal Picture? Shows => Texture is null && Color.Alpha != 0 ? Resolve() : null;

    private Picture? Resolve()
    {
        if (picture is null && sprite is not null && Node?.World is { } world)
            picture = world.Resources.Picture(sprite);
        return picture;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Color.Alpha == 0)
            return;
        if (Texture is { } texture)
        {
            var plain = painter.Paint(SKColors.White.WithAlpha(Color.Alpha));
            painter.Canvas.DrawImage(texture, painter.Area, new SKSamplingOptions(SKFilterMode.Linear), plain);
            return;
        }
        if (Resolve() is not { } shown)
            return;
        var area = painter.Area;
        if (PreserveAspect)
            area = Fit(area, shown.Size);
        var canvas = painter.Canvas;
        var image = painter.World.Resources.Image(shown, painter.PixelsPerUnit);
        var paint = painter.Paint(SKColors.White.WithAlpha(Color.Alpha));
        if (Material is { } material && painter.World.Shaders.Find(material.Shader) is { } effect)
        {
            DrawThrough(painter, effect, material, image, area, paint);
            drawnVersion = material.Version;
            return;
        }
        if (Color.Red != 255 || Color.Green != 255 || Color.Blue != 255)
            paint.ColorFilter = Tint(Color.WithAlpha(255));

        canvas.Save();
        if (Type == ImageType.Filled && FillAmount < 1)
            ClipFill(canvas, area);
        if (Type == ImageType.Sliced && shown.Slice is { } slice)
        {
            // Nine-patch drawing works in the image's pixels, so the corners keep their drawn size.
            float pixels = image.Width / shown.Size.X;
            var centre = SKRectI.Create(
                (int)(slice.X * pixels), (int)(slice.W * pixels),
                Math.Max(1, image.Width - (int)((slice.X + slice.Z) * pixels)),
                Math.Max(1, image.Height - (int)((slice.Y + slice.W) * pixels)));
            canvas.Scale(1 / pixels);
            var target = new SKRect(area.Left * pixels, area.Top * pixels, area.Right * pixels, area.Bottom * pixels);
            canvas.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear, paint);
        }
        else
        {
            // The picture was drawn for this scale, so plain linear sampling shows it whole; mipmaps would only cost.
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        canvas.Restore();
    }

    private int drawnVersion = -1;

    // A shader's look follows its numbers, which change without the image hearing of it, and the clock when it reads
    // the time: such a drawing counts as changed in every frame, and one whose numbers changed counts so once.
    internal override bool LookChanged()
    {
        if (Material is not { } material || Node?.World?.Shaders.Find(material.Shader) is not { } effect)
            return false;
        if (effect.Uniforms.Contains("time") || material.Version != drawnVersion)
        {
            Redraw();
            return true;
        }
        return false;
    }

    // What a shaded drawing keeps from frame to frame: the builder, and the shaders of its pictures while they stay the
    // same, so that a frame makes only the shader of that frame's numbers.
    private SKRuntimeShaderBuilder? builder;
    private SKRuntimeEffect? built;
    private readonly Dictionary<string, (SKImage Image, SKSize Area, SKShader Shader)> children = [];
    private readonly float[] areaSize = new float[2];

    private void DrawThrough(Painter painter, SKRuntimeEffect effect, Material material, SKImage image, SKRect area, SKPaint paint)
    {
        if (built != effect)
        {
            ForgetShaders();
            builder = new SKRuntimeShaderBuilder(effect);
            built = effect;
        }
        var shading = builder!;
        foreach (string name in effect.Uniforms)
        {
            // A single number goes in as a number: the shader's float uniforms take no arrays.
            if (material.Numbers.TryGetValue(name, out var value))
            {
                if (value.Length == 1)
                    shading.Uniforms[name] = value[0];
                else
                    shading.Uniforms[name] = value;
            }
        }
        if (effect.Uniforms.Contains("time"))
            shading.Uniforms["time"] = (float)painter.World.Time;
        if (effect.Uniforms.Contains("size"))
        {
            areaSize[0] = area.Width;
            areaSize[1] = area.Height;
            shading.Uniforms["size"] = areaSize;
        }
        // Children are sampled in the shader's own coordinates, which start at the area's top left.
        foreach (string name in effect.Children)
        {
            if (name == "image")
                shading.Children[name] = Child(name, image, area, SKShaderTileMode.Clamp);
            else if (material.Textures.TryGetValue(name, out string? path) && painter.World.Resources.Picture(path) is { } picture)
                shading.Children[name] = Child(name, painter.World.Resources.Image(picture, painter.PixelsPerUnit), area, SKShaderTileMode.Repeat);
            else
                // A texture that is not there samples as nothing rather than failing the drawing.
                shading.Children[name] = Child(name, null, area, SKShaderTileMode.Clamp);
        }
        using var shader = shading.Build(SKMatrix.CreateTranslation(-area.Left, -area.Top).Invert());
        paint.Shader = shader;
        painter.Canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    private SKShader Child(string name, SKImage? picture, SKRect area, SKShaderTileMode tiling)
    {
        if (children.TryGetValue(name, out var known) && known.Image == picture && known.Area == area.Size)
            return known.Shader;
        if (children.TryGetValue(name, out known))
            known.Shader.Dispose();
        var shader = picture is null
            ? SKShader.CreateColor(SKColors.Transparent)
            : picture.ToShader(tiling, tiling, new SKSamplingOptions(SKFilterMode.Linear),
                SKMatrix.CreateScale(area.Width / picture.Width, area.Height / picture.Height));
        children[name] = (picture!, area.Size, shader);
        return shader;
    }

    private void ForgetShaders()
    {
        foreach (var (_, _, shader) in children.Values)
            shader.Dispose();
        children.Clear();
        // The builder's own Dispose also frees the effect, which every image drawn with the material shares; only
        // the uniforms and children are this image's to free.
        builder?.Uniforms.Dispose();
        builder?.Children.Dispose();
        builder = null;
        built = null;
    }

    private SKColorFilter Tint(SKColor colour)
    {
        if (filter is null || filterColour != colour)
        {
            filter?.Dispose();
            filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
            filterColour = colour;
        }
        return filter;
    }

    private void ClipFill(SKCanvas canvas, SKRect area)
    {
        float amount = Math.Clamp(FillAmount, 0, 1);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(new SKRect(area.Left, area.Top, area.Left + area.Width * amount, area.Bottom));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(new SKRect(area.Left, area.Bottom - area.Height * amount, area.Right, area.Bottom));
                break;
            default:
                using (var builder = new SKPathBuilder())
                {
                    var centre = new SKPoint(area.MidX, area.MidY);
                    float radius = MathF.Max(area.Width, area.Height);
                    builder.MoveTo(centre);
                    builder.ArcTo(SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), -90, 360 * amount, false);
                    builder.Close();
                    using var wedge = builder.Detach();
                    canvas.ClipPath(wedge, antialias: true);
                }
                break;
        }
    }

    private static SKRect Fit(SKRect area, Vector2 size)
    {
        float scale = MathF.Min(area.Width / size.X, area.Height / size.Y);
        float width = size.X * scale, height = size.Y * scale;
        return SKRect.Create(area.MidX - width / 2, area.MidY - height / 2, width, height);
    }

    protected internal override void OnDestroy()
    {
        filter?.Dispose();
        ForgetShaders();
    }
}
